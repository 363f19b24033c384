#version 330
out vec4 result;

#ifdef KEPT_DEPTH
// Drawn over a kept picture of the scenery without a copy of its depths: what the scenery hides is left out here.
uniform sampler2D keptDepth;
#ifdef WRAP
// Where the bottom left of the view lies in the kept picture, which wraps round as the view slides, and the picture's size, in
// pixels. The wrap is a step rather than a remainder, which the rasteriser works out a lane at a time; at rest the picture lies
// straight, and the program without it is used.
uniform vec4 keptOrigin;
#define KEPT_AT ivec2(gl_FragCoord.xy + keptOrigin.xy - keptOrigin.zw * step(keptOrigin.zw, gl_FragCoord.xy + keptOrigin.xy))
#else
#define KEPT_AT ivec2(gl_FragCoord.xy)
#endif
#define HIDE_BEHIND_KEPT if (gl_FragCoord.z > texelFetch(keptDepth, KEPT_AT, 0).r) discard;
#else
#define HIDE_BEHIND_KEPT
#endif

#ifdef PER_VERTEX
in vec4 shaded;

void main()
{
    HIDE_BEHIND_KEPT
    result = shaded;
}
#else
in vec4 albedo;
in vec3 fill;
in vec4 sunPoint;
in vec4 lampPoint;

#include "ToonLight.glsl"

void main()
{
    HIDE_BEHIND_KEPT
    result = lit(albedo, fill, sunPoint, lampPoint);
}
#endif
