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
// The brightness at the heart of one lamp's pool: at night a pool falls off faster below it, towards its rim.
const float LAMP_HEART = 0.4;
const vec3 LAMP_WARMTH = vec3(0.72, 0.52, 0.2);

// What a lamp lights fades out from a little above it: the map keeps the lamps' mean height, weighted by brightness.
vec3 lampPool(vec4 lamps, float height)
{
    float brightness = dot(lamps.rgb, vec3(1.0 / 3.0));
    float above = height - lamps.a * LAMP_HEIGHTS / max(brightness, 1e-3);
    return lamps.rgb * (1.0 - smoothstep(0.3, 2.6, above));
}

#ifdef LAMPS
// The map holds each storey's lamps side by side, as many as the lamp map keeps apart, and then all of them as by day; the
// floors of the storeys above the ground are the same as the lamp map's.
const int STOREYS = 3;
const vec2 STOREY_FLOORS = vec2(2.8, 5.8);

vec4 storey(int k, vec2 at)
{
    ivec2 size = textureSize(lampMap, 0) / ivec2(STOREYS + 1, 1);
#ifdef PER_VERTEX
    return texelFetch(lampMap, ivec2(clamp(at, 0.0, 1.0) * vec2(size - 1) + 0.5) + ivec2(k * size.x, 0), 0);
#else
    // Kept half a texel inside its own storey, so that blending never reaches into the next.
    float inside = 0.5 / float(size.x);
    return texture(lampMap, vec2((clamp(at.x, inside, 1.0 - inside) + float(k)) / float(STOREYS + 1), at.y));
#endif
}

// Each storey's lamps light their own floor, and the lamps of other storeys light it only as far as its own fall short: a
// floor stops the light from below it, and the light from above where lamps under it have their own.
vec3 storeyPool(vec4 ground, vec4 first, vec4 second, float height)
{
    vec3 brightness = vec3(dot(ground.rgb, vec3(1.0)), dot(first.rgb, vec3(1.0)), dot(second.rgb, vec3(1.0))) / 3.0;
    vec3 lampHeight = vec3(ground.a, first.a, second.a) * LAMP_HEIGHTS / max(brightness, 1e-3);
    // A lamp lights what is near it: little well above it, and the ground far below it less than what stands under it.
    vec3 reached = (1.0 - smoothstep(0.3, 2.6, height - lampHeight)) * (1.0 - 0.5 * smoothstep(1.5, 3.5, lampHeight - height));
    vec2 upon = smoothstep(STOREY_FLOORS - 0.3, STOREY_FLOORS, vec2(height));
    vec3 on = vec3(1.0 - upon.x, upon.x - upon.y, upon.y);
    float own = dot(on, smoothstep(0.0, 0.2, brightness));
    vec3 share = reached * (on + (1.0 - on) * (1.0 - own));
    return ground.rgb * share.x + first.rgb * share.y + second.rgb * share.z;
}
#endif

vec4 lit(vec4 albedo, vec3 fill, vec4 sunPoint, vec4 lampPoint)
{
    // Always worked out, also with the sun gone: its colour is then nought, and a map of one depth stands in for its shadows.
    // One program for the sun high and gone saves the driver building and keeping another as night falls.
    float bands = 0.68 * smoothstep(0.02, 0.16, sunPoint.w) + 0.32 * smoothstep(0.5, 0.62, sunPoint.w);
    // The map holds the mean and spread of the depth around each texel, so one sample gives a soft edge.
    vec2 kept = SAMPLE(shadowMap, sunPoint.xy).rg;
    float spread = 0.5 * kept.y;
    float variance = max(spread * spread, 4e-7);
    float behind = max(sunPoint.z - kept.x, 0.0);
    bands *= smoothstep(0.25, 0.9, variance / (variance + behind * behind));
    vec3 light = fill + sunColor * bands;
#ifdef LAMPS
    // Under a high sun lamps only brighten. At night a pool is bright at its heart and falls off towards its rim, pools that
    // overlap saturate instead of adding up to daylight, and a lit place loses some of the night's blue. A low sun eases
    // between the two, so that dusk comes on without a step; a sun high enough, or gone, leaves one of them whole, and the
    // one program serves the lamps by day and by night.
    vec3 pool = lampPool(storey(STOREYS, lampPoint.xy), lampPoint.w);
    vec3 byDay = min(light + pool, max(light, vec3(1.1, 0.99, 0.88)));
    vec3 night = storeyPool(storey(0, lampPoint.xy), storey(1, lampPoint.xy), storey(2, lampPoint.xy), lampPoint.w);
    float reached = dot(night, vec3(1.0 / 3.0));
    vec3 heart = night * min(reached / LAMP_HEART, 1.0);
    vec3 byNight = light * (1.0 - (1.0 - exp(-3.0 * reached)) * vec3(0.15, 0.2, 0.45))
        + LAMP_WARMTH * (1.0 - exp(-2.2 * heart / LAMP_WARMTH));
    light = mix(byNight, byDay, clamp(dot(sunColor, vec3(3.0)), 0.0, 1.0));
#endif
    return vec4(albedo.rgb * mix(light, vec3(1.08), lampPoint.z), 1.0) * albedo.a;
}
