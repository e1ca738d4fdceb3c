noperspective in vec2 uv;

uniform vec2 spread;
uniform vec3 up;

out vec4 result;

const vec3 Zenith = vec3(0.55, 0.72, 0.94), Horizon = vec3(0.93, 0.95, 0.98), Ground = vec3(0.80, 0.81, 0.82);

void main()
{
    float height = dot(normalize(vec3((uv * 2.0 - 1.0) * spread, 1.0)), up);
    result = vec4(mix(Horizon, height > 0.0 ? Zenith : Ground, smoothstep(0.0, 0.6, abs(height))), 0.0);
}
