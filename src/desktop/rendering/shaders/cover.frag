// The widgets' picture, pixel for pixel, in premultiplied colour.
uniform sampler2D widgets;

out vec4 result;

void main()
{
    result = texelFetch(widgets, ivec2(gl_FragCoord.xy), 0);
}
