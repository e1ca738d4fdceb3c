// Light is summed in linear colour. Colours are decoded and encoded with a gamma of 2, which is close to sRGB and far
// cheaper on a software renderer; under a light of 1 a map comes back exactly as it is.
in vec3 position;
in vec3 normal;
in vec2 uv;

// The relief map holds the normal's x and y in red and green, and the roughness in blue.
uniform sampler2D colorMap, reliefMap;
uniform vec4 tint, highlight;
uniform vec3 emission, eye, lampPosition, lampColor, roomMin, roomMax;
uniform float lampFalloff, normalScale, roughnessWeight, gloss, shininess;

out vec4 result;

const float Fill = 0.73;
const float Lamp = 0.36;
// The fill differs between walls that meet, so that every edge shows, and favours the ceiling, which the lamp only grazes.
const vec3 FillLean = vec3(0.015, -0.085, -0.015);
const vec3 FillByAxis = vec3(-0.02, 0.07, 0.04);
// Grazes all walls and the floor: the lamp alone meets a wall too squarely to bring out its relief.
const vec3 Graze = vec3(0.30, 0.45, -0.24);
const float CornerShade = 0.36;
const float CornerWidth = 0.45;
// The lit floor gives light back, which keeps a white baseboard white.
const vec3 LowSides = vec3(1.0, 0.5, 1.0);

// The share of the fill that reaches a point past the room's other surfaces.
float openness(vec3 n)
{
    vec3 low = LowSides * CornerWidth / (CornerWidth + abs(position - roomMin));
    vec3 high = CornerWidth / (CornerWidth + abs(roomMax - position));
    vec3 kept = 1.0 - CornerShade * 0.5 * (low * low * (1.0 - n) + high * high * (1.0 + n));
    return kept.x * kept.y * kept.z;
}

#ifdef RELIEF
// The meshes carry no tangents: they follow from how position and uv change across the screen.
vec3 bumped(vec3 n, vec2 tilt)
{
    vec3 acrossY = cross(dFdy(position), n), acrossX = cross(n, dFdx(position));
    vec2 uvX = dFdx(uv), uvY = dFdy(uv);
    vec3 right = acrossY * uvX.x + acrossX * uvY.x;
    vec3 down = acrossY * uvX.y + acrossX * uvY.y;
    vec2 slope = (tilt * 2.0 - 256.0 / 255.0) * normalScale * sign(dot(dFdx(position), acrossY));
    return normalize(
        n + right * (slope.x * inversesqrt(dot(right, right) + 1e-30)) - down * (slope.y * inversesqrt(dot(down, down) + 1e-30)));
}
#endif

void main()
{
    vec3 albedo = tint.rgb;
#ifdef MAP
    vec4 texel = texture(colorMap, uv);
    albedo *= texel.rgb + (1.0 - texel.a);
#endif
    albedo *= albedo;

    vec3 plain = normalize(normal), n = plain;
    float smoothness = 0.75;
#ifdef RELIEF
    vec3 relief = texture(reliefMap, uv).rgb;
    n = bumped(plain, relief.xy);
    smoothness = mix(smoothness, 1.0 - relief.z, roughnessWeight);
#endif

    vec3 toLamp = lampPosition - position;
    float squared = dot(toLamp, toLamp) + 1e-4;
    toLamp *= inversesqrt(squared);
    vec3 lamp = lampColor / (1.0 + squared * lampFalloff);
    float facing = max(dot(n, toLamp) * 0.8 + 0.2, 0.0);
    float fill = (Fill + dot(plain, FillLean + FillByAxis * plain)) * openness(plain) + dot(n - plain, Graze);
    vec3 color = albedo * (fill + Lamp * facing * lamp) + emission;

    // The lamp's glint, and at a glancing angle the sheen of the bright room.
    vec3 toEye = normalize(eye - position), halfway = normalize(toLamp + toEye);
    float aligned = max(dot(n, halfway), 0.0);
    float width = mix(0.55, 0.10, smoothness * (0.6 + 0.4 * shininess));
    width *= width;
    float glint = width / (aligned * aligned * (width - 1.0) + 1.0);
    float glancing = 1.0 - abs(dot(n, toEye));
    glancing *= glancing;
    float reflects = gloss * smoothness;
    color = mix(color, vec3(0.9), reflects * 0.45 * glancing * glancing);
    // A finish that is no metal mirrors a twenty-fifth of the light that meets it head on, and more as the light grazes.
    float grazed = 1.0 - max(dot(toEye, halfway), 0.0), grazed2 = grazed * grazed;
    float mirrored = 0.04 + 0.96 * grazed2 * grazed2 * grazed;
    color += lamp * (mirrored * reflects * glint * glint * min(3.0 * facing, 1.0));

    // Noise of less than one step keeps a plain wall from showing bands.
    float dither = (fract(dot(gl_FragCoord.xy, vec2(0.7549, 0.5698))) - 0.5) / 255.0;
    result = vec4(mix(sqrt(max(color, 0.0)), highlight.rgb, highlight.a) + dither, 1.0);
}
