#version 330
out vec4 result;

#ifdef KEPT_DEPTH
// Drawn over a kept picture of the scenery without a copy of its depths: what the scenery hides is left out here.
uniform sampler2D keptDepth;
// Where the bottom left of the view lies in the kept picture, which wraps round as the view slides, in pixels.
uniform vec4 keptOrigin;
#define HIDE_BEHIND_KEPT if (gl_FragCoord.z > texelFetch(keptDepth, (ivec2(gl_FragCoord.xy) + ivec2(keptOrigin.xy)) % textureSize(keptDepth, 0), 0).r) discard;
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
