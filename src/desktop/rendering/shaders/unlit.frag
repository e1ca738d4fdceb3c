in vec2 uv;

uniform sampler2D colorMap;
uniform vec4 tint, highlight;
uniform float blended;

out vec4 result;

void main()
{
    // Premultiplied, as the maps are.
    vec4 color = vec4(tint.rgb, 1.0) * mix(1.0, tint.a, blended);
#ifdef MAP
    color *= texture(colorMap, uv);
#endif
    result = vec4(mix(color.rgb, highlight.rgb * color.a, highlight.a), color.a * blended);
}
