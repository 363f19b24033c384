#version 330
in vec2 uv;
in vec4 color;
uniform sampler2D texture0;
out vec4 result;

#ifdef LAYERED
// What the picture is laid over, so that the two are joined in one pass rather than a copy and a blend.
uniform sampler2D under;
// Where the bottom left of the view lies in it, which wraps round as the view slides, as a fraction of its size; nought at
// rest. Always read wrapping: a form apart for the view at rest cost the driver a program's memory for a few sums a pixel.
uniform vec4 underOrigin;
#endif

#ifdef KEPT_DEPTH
// Drawn over a kept picture of the scenery without a copy of its depths: what the scenery hides is left out here.
uniform sampler2D keptDepth;
// As the view slides, as in the toon light's, and always, as above.
uniform vec4 keptOrigin;
#endif

// Textures and colours are premultiplied.
void main()
{
#ifdef KEPT_DEPTH
    vec2 kept = gl_FragCoord.xy + keptOrigin.xy;
    if (gl_FragCoord.z > texelFetch(keptDepth, ivec2(kept - keptOrigin.zw * step(keptOrigin.zw, kept)), 0).r)
        discard;
#endif
    vec4 texel = texture(texture0, uv);
#if defined(LAYERED)
    texel += texture(under, fract(uv + underOrigin.xy)) * (1.0 - texel.a);
#elif defined(GREY)
    texel.rgb = mix(vec3(dot(texel.rgb, vec3(0.3, 0.55, 0.15))), vec3(0.78, 0.74, 0.7) * texel.a, 0.3);
#endif
    result = texel * color;
}
