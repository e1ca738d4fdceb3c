// The mean of 4 by 4 pixels, in four filtered reads.
noperspective in vec2 uv;

uniform sampler2D picture;
uniform vec2 pixel;

out vec4 result;

float at(float x, float y)
{
    return texture(picture, uv + vec2(x, y) * pixel).r;
}

void main()
{
    result = vec4((at(-0.5, -0.5) + at(1.5, -0.5) + at(-0.5, 1.5) + at(1.5, 1.5)) * 0.25);
}
