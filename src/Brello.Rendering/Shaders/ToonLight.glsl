uniform vec3 sunColor;
uniform sampler2D shadowMap;
uniform sampler2D lampMap;

#ifdef PER_VERTEX
// Once a corner, the nearest texel does as well as four blended: the corners lie further apart than texels do.
#define SAMPLE(map, at) texelFetch(map, ivec2(clamp(at, 0.0, 1.0) * vec2(textureSize(map, 0) - 1) + 0.5), 0)
#else
#define SAMPLE(map, at) texture(map, at)
#endif

// The same as the lamp map's own scale of heights.
const float LAMP_HEIGHTS = 32.0;
// The brightness at the heart of one lamp's pool, and the most that lamps add at night, however many overlap.
const float LAMP_HEART = 0.4;
const vec3 LAMP_WARMTH = vec3(0.72, 0.52, 0.2);

vec4 lit(vec4 albedo, vec3 fill, vec4 sunPoint, vec4 lampPoint)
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
    // The map keeps the lamps' mean height, weighted by brightness: what stands well above them is out of their reach.
    vec4 lamps = SAMPLE(lampMap, lampPoint.xy);
    float brightness = dot(lamps.rgb, vec3(1.0 / 3.0));
    float above = lampPoint.w - lamps.a * LAMP_HEIGHTS / max(brightness, 1e-3);
    vec3 pool = lamps.rgb * (1.0 - smoothstep(0.3, 2.6, above));
    // Under a grey sky lamps only brighten. At night a pool is bright at its heart and falls off towards its rim, pools
    // that overlap saturate instead of adding up to daylight, and a lit place loses some of the night's blue.
    vec3 byDay = min(light + pool, max(light, vec3(1.1, 0.99, 0.88)));
    // Only a draw under a low sun has them: the rasteriser works out both sides of a branch, and the vertices of what moves
    // are lit on the drawing thread.
#ifdef DUSK
    float day = clamp(dot(sunColor, vec3(3.0)), 0.0, 1.0);
    {
        float reached = dot(pool, vec3(1.0 / 3.0));
        vec3 heart = pool * min(reached / LAMP_HEART, 1.0);
        vec3 byNight = light * (1.0 - (1.0 - exp(-3.0 * reached)) * vec3(0.15, 0.2, 0.45))
            + LAMP_WARMTH * (1.0 - exp(-2.2 * heart / LAMP_WARMTH));
        byDay = mix(byNight, byDay, day);
    }
#endif
    light = byDay;
#endif
    return vec4(albedo.rgb * mix(light, vec3(1.08), lampPoint.z), 1.0) * albedo.a;
}
