#version 330
in vec2 uv;
in vec4 color;
uniform sampler2D texture0;
out vec4 result;

#ifdef LAYERED
// What the picture is laid over, so that the two are joined in one pass rather than a copy and a blend.
uniform sampler2D under;
#ifdef WRAP
// Where the bottom left of the view lies in it, which wraps round as the view slides, as a fraction of its size.
uniform vec4 underOrigin;
#define UNDER_AT fract(uv + underOrigin.xy)
#else
#define UNDER_AT uv
#endif
#endif

#ifdef KEPT_DEPTH
// Drawn over a kept picture of the scenery without a copy of its depths: what the scenery hides is left out here.
uniform sampler2D keptDepth;
#ifdef WRAP
// As the view slides, as in the toon light's.
uniform vec4 keptOrigin;
#define KEPT_AT ivec2(gl_FragCoord.xy + keptOrigin.xy - keptOrigin.zw * step(keptOrigin.zw, gl_FragCoord.xy + keptOrigin.xy))
#else
#define KEPT_AT ivec2(gl_FragCoord.xy)
#endif
#endif

// Textures and colours are premultiplied.
void main()
{
#ifdef KEPT_DEPTH
    if (gl_FragCoord.z > texelFetch(keptDepth, KEPT_AT, 0).r)
        discard;
#endif
    vec4 texel = texture(texture0, uv);
#if defined(LAYERED)
    texel += texture(under, UNDER_AT) * (1.0 - texel.a);
#elif defined(GREY)
    texel.rgb = mix(vec3(dot(texel.rgb, vec3(0.3, 0.55, 0.15))), vec3(0.78, 0.74, 0.7) * texel.a, 0.3);
#endif
    result = texel * color;
}
