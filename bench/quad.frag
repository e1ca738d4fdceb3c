// The yardstick for a frame: a wall that fills the screen, with three map reads and one lamp.
noperspective in vec2 uv;

uniform sampler2D colorMap, normalMap, roughnessMap;
uniform vec2 uvScale;

out vec4 result;

void main()
{
    vec3 position = vec3((uv - 0.5) * vec2(4.0, 2.25), 0.0);
    vec2 at = position.xy * uvScale;
    vec3 albedo = pow(texture(colorMap, at).rgb, vec3(2.2));
    vec3 n = normalize(texture(normalMap, at).xyz * 2.0 - 1.0);
    float smoothness = 1.0 - texture(roughnessMap, at).r;
    vec3 toLamp = normalize(vec3(0.0, 1.0, 2.0) - position), toEye = normalize(vec3(0.0, 0.0, 2.0) - position);
    float glint = smoothness * pow(max(dot(n, normalize(toLamp + toEye)), 0.0), 32.0);
    result = vec4(pow(albedo * (0.6 + 0.4 * max(dot(n, toLamp), 0.0)) + glint, vec3(1.0 / 2.2)), 1.0);
}
