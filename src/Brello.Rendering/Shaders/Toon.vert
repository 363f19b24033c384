#version 330
layout(location = 0) in vec3 vertexPosition;
layout(location = 2) in vec3 vertexNormal;
layout(location = 3) in vec4 vertexColor;

uniform mat4 model;
uniform vec4 tint;
uniform mat4 viewProjection;
uniform mat4 sunProjection;
uniform vec4 lampArea;
uniform vec3 toSun;
uniform vec3 toEye;
uniform vec3 ambient;

// All that varies slowly is worked out here: on a software rasteriser every pixel counts. Things that move are lit here
// whole, since their many small triangles would otherwise cost a light sum for every pixel.
#ifdef PER_VERTEX
#include "ToonLight.glsl"
out vec4 shaded;
#else
out vec4 albedo;
out vec3 fill;
out vec4 sunPoint;
out vec3 lampPoint;
#endif

void main()
{
#ifdef PER_VERTEX
    vec4 albedo;
    vec3 fill;
    vec4 sunPoint;
    vec3 lampPoint;
#endif
    vec4 world = model * vec4(vertexPosition, 1.0);
    vec3 normal = normalize(mat3(model) * vertexNormal);
    float facing = dot(normal, toSun);
    float rim = 1.0 - max(dot(normal, toEye), 0.0);

    albedo = vec4(vertexColor.rgb, 1.0) * tint;
    fill = ambient * (0.9 + 0.09 * normal.y + 0.07 * facing - 0.1 * rim * rim * rim);
    sunPoint = vec4((sunProjection * (world + vec4(normal * 0.09, 0.0))).xyz * 0.5 + 0.5, facing);
    lampPoint = vec3((world.xz - lampArea.xy) * lampArea.zw + 0.5, vertexColor.a);
    gl_Position = viewProjection * world;
#ifdef PER_VERTEX
    shaded = lit(albedo, fill, sunPoint, lampPoint);
#endif
}
