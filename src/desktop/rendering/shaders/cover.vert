// Corners in pixels from the target's bottom left.
layout(location = 0) in vec2 corner;

uniform vec2 toClip;

void main()
{
    gl_Position = vec4(corner * toClip - 1.0, 0.0, 1.0);
}
