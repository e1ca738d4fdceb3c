noperspective in vec2 uv;

uniform sampler2D picture, widgets;

out vec4 result;

// Slight enough for a tap still to hit what it seems to.
const float Distortion = 0.03;
const float Aberration = 0.004;
const float Vignette = 0.14;

void main()
{
    vec2 offset = uv - 0.5;
    // From 0 in the centre to 1 in the corners.
    float outward = 2.0 * dot(offset, offset);
#ifdef DISTORTION
    offset *= 1.0 + Distortion * (outward - 1.0);
#endif
#if defined(DISTORTION) || defined(ABERRATION)
    vec3 color = texture(picture, 0.5 + offset).rgb;
#else
    vec3 color = texelFetch(picture, ivec2(gl_FragCoord.xy), 0).rgb;
#endif
#ifdef ABERRATION
    color.r = texture(picture, 0.5 + offset * (1.0 - Aberration * outward)).r;
    color.b = texture(picture, 0.5 + offset * (1.0 + Aberration * outward)).b;
#endif
#ifdef VIGNETTE
    color *= 1.0 - Vignette * outward * outward;
#endif
#ifdef WIDGETS
    // The interface lies over the room, undistorted.
    vec4 over = texelFetch(widgets, ivec2(gl_FragCoord.xy), 0);
    color = over.rgb + color * (1.0 - over.a);
#endif
    result = vec4(color, 1.0);
}
