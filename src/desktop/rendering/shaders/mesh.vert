layout(location = 0) in vec3 vertexPosition;
layout(location = 1) in vec3 vertexNormal;
layout(location = 2) in vec2 vertexUv;

uniform mat4 localToWorld, normalToWorld, worldToClip;
uniform vec2 uvScale;
uniform float uvTurn;

out vec3 position;
out vec3 normal;
out vec2 uv;

void main()
{
    position = (localToWorld * vec4(vertexPosition, 1.0)).xyz;
    normal = normalize(mat3(normalToWorld) * vertexNormal);
    // Turned in metres and only then scaled, or an oblong pattern would be sheared. A picture's top row comes first.
    float c = cos(uvTurn), s = sin(uvTurn);
    uv = mat2(c, -s, s, c) * vertexUv * uvScale * vec2(1.0, -1.0);
    gl_Position = worldToClip * vec4(position, 1.0);
}
