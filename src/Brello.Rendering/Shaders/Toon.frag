#version 330
out vec4 result;

#ifdef PER_VERTEX
in vec4 shaded;

void main()
{
    result = shaded;
}
#else
in vec4 albedo;
in vec3 fill;
in vec4 sunPoint;
in vec3 lampPoint;

#include "ToonLight.glsl"

void main()
{
    result = lit(albedo, fill, sunPoint, lampPoint);
}
#endif
