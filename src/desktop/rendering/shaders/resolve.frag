noperspective in vec2 uv;

uniform sampler2D scene, occlusion, depthMap, history;
uniform mat4 reprojection;
uniform vec2 pixel;
// The new frame's part in the mix, and how far the history may stray from the colours around the pixel.
uniform float share, slack;

out vec4 result;

void main()
{
    vec4 here = texelFetch(scene, ivec2(gl_FragCoord.xy), 0);
    float light = 1.0;
#ifdef OCCLUSION
    light -= texture(occlusion, uv).r * here.a;
#endif
    vec3 color = here.rgb * light;

#ifdef TEMPORAL
    float depth = texelFetch(depthMap, ivec2(gl_FragCoord.xy), 0).r;
    vec4 clip = reprojection * vec4(vec3(uv, depth) * 2.0 - 1.0, 1.0);
    vec2 before = clip.xy / clip.w * 0.5 + 0.5;

    // Two filtered reads cover six neighbours. Each holds a quarter of this pixel, so its difference is stretched back.
    vec3 a = mix(here.rgb, texture(scene, uv + 0.5 * pixel).rgb, 1.5) * light;
    vec3 b = mix(here.rgb, texture(scene, uv - 0.5 * pixel).rgb, 1.5) * light;
    vec3 past = clamp(texture(history, before).rgb, min(color, min(a, b)) - slack, max(color, max(a, b)) + slack);

    // A moving history is blurred by every reading, so it counts for less.
    float moved = min(length((before - uv) / pixel) * 0.15, 0.3);
    bool wasSeen = clip.w > 0.0 && before == clamp(before, 0.0, 1.0);
    color = wasSeen ? mix(past, color, share + moved) : color;
#endif
    result = vec4(color, 1.0);
}
