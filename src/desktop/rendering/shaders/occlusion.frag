uniform sampler2D depthMap;
uniform vec2 depthDecoding, spread, size;
uniform float phase;

out vec4 result;

const int Taps = 6;
const float Radius = 0.35;
const float Strength = 0.58;
// The golden angle, which spreads the taps evenly over a disc.
const mat2 NextTap = mat2(-0.7374, 0.6755, -0.6755, -0.7374);

// What a pixel shows, in the camera's space.
vec3 seenAt(vec2 pixel)
{
    pixel = floor(clamp(pixel, vec2(0.0), size - 1.0));
    float depth = depthDecoding.x / (depthDecoding.y - texelFetch(depthMap, ivec2(pixel), 0).r);
    return vec3(((pixel + 0.5) * (2.0 / size) - 1.0) * spread, 1.0) * depth;
}

// Of the steps to both neighbours, the one that stays on the same surface.
vec3 along(vec3 centre, vec2 pixel, vec2 offset)
{
    vec3 ahead = seenAt(pixel + offset) - centre, behind = centre - seenAt(pixel - offset);
    bool useAhead = any(lessThan(pixel, offset)) || (abs(ahead.z) < abs(behind.z) && all(lessThan(pixel + offset, size)));
    return useAhead ? ahead : behind;
}

void main()
{
    vec2 pixel = floor(gl_FragCoord.xy) * 2.0;
    vec3 centre = seenAt(pixel);
    vec3 n = normalize(cross(along(centre, pixel, vec2(0.0, 2.0)), along(centre, pixel, vec2(2.0, 0.0))));

    // The taps differ within each block of 4 by 4 pixels, which the blur then averages.
    ivec2 cell = ivec2(gl_FragCoord.xy) & 3;
    float turn = (float(cell.x * 4 + cell.y) + phase) * (6.2832 * 7.0 / 16.0);
    float start = fract(float(cell.y * 4 + cell.x) * (5.0 / 16.0) + phase);
    float reach = min(Radius / (centre.z * spread.y) * 0.5, 0.15) * size.y;
    vec2 way = vec2(cos(turn), sin(turn)) * (reach / float(Taps));

    float lost = 0.0;
    for (int i = 0; i < Taps; i++)
    {
        vec3 to = seenAt(pixel + way * (float(i) + start + 0.1)) - centre;
        float squared = dot(to, to) + 1e-6;
        lost += max(dot(to, n) * inversesqrt(squared) - 0.1, 0.0) * max(1.0 - squared / (4.0 * Radius * Radius), 0.0);
        way = NextTap * way;
    }
    result = vec4(lost * (Strength / float(Taps)));
}
