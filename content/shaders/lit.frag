uniform sampler2D picture;
uniform sampler2DShadow shadowMap;

in vec4 sunlit;
out vec4 result;

#ifdef FIGURE
void main() { result = vec4(sunlit.rgb * sunlit.a, sunlit.a); }
#else
in vec4 shaded;
in vec4 shadowPlace;
#ifdef LAMPS
in vec3 lampWorld;
in vec3 lampFacing;
in vec3 lampAlbedo;
#endif
#ifdef TEXTURED
in vec2 uv;
#endif

float tap(float x, float y) { return texture(shadowMap, shadowPlace.xyz + vec3(x, y, 0.0) * pixel.z); }

float sunShare() {
#ifdef SOFTWARE
    return (tap(-0.5, -0.5) + tap(0.5, 0.5)) * 0.5;
#else
    return (tap(-1.5, -0.5) + tap(0.5, -1.5) + tap(1.5, 0.5) + tap(-0.5, 1.5) + tap(0.0, 0.0)) * 0.2;
#endif
}

void main() {
    vec3 color = mix(shaded.rgb, sunlit.rgb, sunShare());
    float alpha = sunlit.a;
#ifdef LAMPS
    color += lampAlbedo * lampLight(lampWorld, lampFacing);
#endif
#ifdef TEXTURED
    vec4 texel = texture(picture, uv);
    color *= texel.rgb / max(texel.a, 0.004);
    alpha *= texel.a;
#endif
    result = vec4(vignetted(hazed(color, shaded.w), gl_FragCoord.xy * pixel.xy - 1.0) * alpha, alpha);
}
#endif
