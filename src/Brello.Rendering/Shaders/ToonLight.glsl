uniform vec3 sunColor;
uniform sampler2D shadowMap;
uniform sampler2D lampMap;

#ifdef PER_VERTEX
// Once a corner, the nearest texel does as well as four blended: the corners lie further apart than texels do.
#define SAMPLE(map, at) texelFetch(map, ivec2(clamp(at, 0.0, 1.0) * vec2(textureSize(map, 0) - 1) + 0.5), 0)
#else
#define SAMPLE(map, at) texture(map, at)
#endif

vec4 lit(vec4 albedo, vec3 fill, vec4 sunPoint, vec3 lampPoint)
{
    float bands = 0.68 * smoothstep(0.02, 0.16, sunPoint.w) + 0.32 * smoothstep(0.5, 0.62, sunPoint.w);
#ifdef SHADOWS
    // The map holds the mean and variance of the depth around each texel, so one sample gives a soft edge.
    vec2 moments = SAMPLE(shadowMap, sunPoint.xy).rg;
    float variance = max(moments.y - moments.x * moments.x, 4e-7);
    float behind = max(sunPoint.z - 0.5 - moments.x, 0.0);
    bands *= smoothstep(0.25, 0.9, variance / (variance + behind * behind));
#endif
    vec3 light = fill + sunColor * bands;
#ifdef LAMPS
    light = min(light + SAMPLE(lampMap, lampPoint.xy).rgb, max(light, vec3(1.1, 0.99, 0.88)));
#endif
    return vec4(albedo.rgb * mix(light, vec3(1.08), lampPoint.z), 1.0) * albedo.a;
}
