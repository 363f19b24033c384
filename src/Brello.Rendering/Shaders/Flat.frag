#version 330
in vec2 uv;
in vec4 color;
uniform sampler2D texture0;
out vec4 result;

// Textures and colours are premultiplied.
void main()
{
    vec4 texel = texture(texture0, uv);
#if defined(GREY)
    texel.rgb = mix(vec3(dot(texel.rgb, vec3(0.3, 0.55, 0.15))), vec3(0.78, 0.74, 0.7) * texel.a, 0.3);
#elif defined(SILHOUETTE)
    texel = texel.aaaa;
#endif
    result = texel * color;
}
