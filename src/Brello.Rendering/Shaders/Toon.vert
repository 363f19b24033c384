#version 330
layout(location = 0) in vec3 vertexPosition;
layout(location = 2) in vec3 vertexNormal;
layout(location = 3) in vec4 vertexColor;
// For what sways: the arm back to where its part is fixed and its lean in degrees, then the edge that cloth turns about
// (or none) and swings a second. Unset, all are zero and nothing bends.
layout(location = 4) in vec4 swayArm;
layout(location = 5) in vec4 swayHinge;

uniform mat4 model;
uniform vec4 tint;
uniform mat4 viewProjection;
uniform mat4 sunProjection;
uniform vec4 lampArea;
uniform vec3 toSun;
uniform vec3 toEye;
uniform vec3 ambient;
// What stands up turns about the axis to lean downwind; w is how hard the wind blows.
uniform vec4 wind;
uniform float seconds;

// All that varies slowly is worked out here: on a software rasteriser every pixel counts. Things that move are lit here
// whole, since their many small triangles would otherwise cost a light sum for every pixel.
#ifdef PER_VERTEX
#include "ToonLight.glsl"
out vec4 shaded;
#else
out vec4 albedo;
out vec3 fill;
out vec4 sunPoint;
out vec4 lampPoint;
#endif

const float TAU = 6.2831853;

vec3 turned(vec3 v, vec3 axis, float angle)
{
    return v * cos(angle) + cross(axis, v) * sin(angle) + axis * dot(axis, v) * (1.0 - cos(angle));
}

void main()
{
#ifdef PER_VERTEX
    vec4 albedo;
    vec3 fill;
    vec4 sunPoint;
    vec4 lampPoint;
#endif
    vec4 world = model * vec4(vertexPosition, 1.0);
    vec3 normal = normalize(mat3(model) * vertexNormal);
#ifdef SWAY
    // Only the programs that draw what bends have this: the rasteriser works out both sides of a branch.
    if (swayArm.w != 0.0 && wind.w > 0.0)
    {
        // Gusts on a steady swing; neighbours do not swing in step.
        vec3 arm = mat3(model) * swayArm.xyz;
        vec3 pivot = world.xyz - arm;
        float t = seconds * swayHinge.w + fract(pivot.x * 0.37 + pivot.z * 0.61);
        float gust = 0.55 + 0.45 * sin(t * 0.37 * TAU) * sin(t * 0.23 * TAU + 1.0);
        float angle = radians(swayArm.w) * wind.w * (0.6 * gust + 0.4 * sin(t * TAU));
        vec3 axis = wind.xyz;
        if (dot(swayHinge.xyz, swayHinge.xyz) > 0.0)
        {
            vec3 edge = normalize(mat3(model) * swayHinge.xyz);
            angle *= dot(edge, axis);
            axis = edge;
        }
        world.xyz = pivot + turned(arm, axis, angle);
        normal = turned(normal, axis, angle);
    }
#endif
    float facing = dot(normal, toSun);
    float rim = 1.0 - max(dot(normal, toEye), 0.0);

    albedo = vec4(vertexColor.rgb, 1.0) * tint;
    fill = ambient * (0.9 + 0.09 * normal.y + 0.07 * facing - 0.1 * rim * rim * rim);
    sunPoint = vec4((sunProjection * (world + vec4(normal * 0.09, 0.0))).xyz * 0.5 + 0.5, facing);
    lampPoint = vec4((world.xz - lampArea.xy) * lampArea.zw + 0.5, vertexColor.a, world.y);
    gl_Position = viewProjection * world;
#ifdef PER_VERTEX
    shaded = lit(albedo, fill, sunPoint, lampPoint);
#endif
}
