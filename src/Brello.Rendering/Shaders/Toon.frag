#version 330
out vec4 result;

#ifdef KEPT_DEPTH
// Drawn over a kept picture of the scenery without a copy of its depths: what the scenery hides is left out here.
uniform sampler2D keptDepth;
// Where the bottom left of the view lies in the kept picture, which wraps round as the view slides, and the picture's size, in
// pixels. The wrap is a step rather than a remainder, which the rasteriser works out a lane at a time.
uniform vec4 keptOrigin;
// Lifts the kept depths out of the way where nothing is kept, so that what is lit per vertex draws there through the same
// program: the driver holds some 1 MB for each program it links, and this costs a sum a pixel.
uniform float keptSlack;
#define HIDE_BEHIND_KEPT vec2 kept = gl_FragCoord.xy + keptOrigin.xy; if (gl_FragCoord.z > texelFetch(keptDepth, ivec2(kept - keptOrigin.zw * step(keptOrigin.zw, kept)), 0).r + keptSlack) discard;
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
