#version 330
in vec2 uv;
in vec4 color;
uniform sampler2D texture0;
uniform float width;
out vec4 result;

const int Copies = 12;

// The picture over its silhouette in the outline's colour, shifted round a ring: what blending that many shifted copies gives,
// in one pass rather than one for each copy. Textures and colours are premultiplied.
void main()
{
    float clear = 1.0;
    for (int i = 0; i < Copies; i++)
    {
        float angle = float(i) * 6.28318531 / float(Copies);
        vec2 from = uv - width * vec2(cos(angle), sin(angle));
        // Beyond the picture a shifted copy covers nothing.
        bool inside = all(greaterThanEqual(from, vec2(0.0))) && all(lessThanEqual(from, vec2(1.0)));
        clear *= 1.0 - (inside ? texture(texture0, from).a : 0.0) * color.a;
    }
    vec4 texel = texture(texture0, uv);
    vec3 hue = color.a > 0.0 ? color.rgb / color.a : vec3(0.0);
    result = texel + vec4(hue, 1.0) * (1.0 - clear) * (1.0 - texel.a);
}
