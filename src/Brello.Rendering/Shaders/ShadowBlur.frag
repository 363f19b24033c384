#version 330
uniform sampler2D texture0;
out vec4 result;

// The mean depth around each texel and its spread, both from 0 to 1. Depths far behind the nearest are drawn in,
// because a large variance lets light leak into whatever else is in shadow there.
void main()
{
    ivec2 size = textureSize(texture0, 0);
    float depth[9];
    float nearest = 1.0;
    for (int i = 0; i < 9; i++)
    {
        depth[i] = texelFetch(texture0, clamp(ivec2(gl_FragCoord.xy) + ivec2(i % 3 - 1, i / 3 - 1), ivec2(0), size - 1), 0).r - 0.5;
        nearest = min(nearest, depth[i]);
    }

    vec2 moments = vec2(0.0);
    for (int i = 0; i < 9; i++)
    {
        float held = min(depth[i], nearest + 0.12);
        moments += vec2(held, held * held) / 9.0;
    }

    // The rim is what gets sampled beyond the map, so it must shade nothing.
    bool rim = any(lessThan(ivec2(gl_FragCoord.xy), ivec2(1))) || any(greaterThan(ivec2(gl_FragCoord.xy), size - 2));
    vec2 kept = vec2(moments.x + 0.5, 2.0 * sqrt(max(moments.y - moments.x * moments.x, 0.0)));
    result = vec4(rim ? vec2(1.0, 0.0) : kept, 0.0, 1.0);
}
