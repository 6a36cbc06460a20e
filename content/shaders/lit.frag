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

// The count is fixed so that the loop unrolls, which makes it several times faster in software.
#ifdef MANYLAMPS
const int lamps = 12;
#else
const int lamps = 3;
#endif

// Lamps wrap round what they light, or a fire would leave the ground at its foot dark.
vec3 lampLight() {
    vec3 sum = vec3(0.0);
    for (int i = 0; i < lamps; i++) {
        vec3 toLamp = lampPlace[i].xyz - lampWorld;
        float fade = max(1.0 - dot(toLamp, toLamp) * lampPlace[i].w, 0.0);
        sum += lampColor[i].rgb * (fade * fade * clamp(0.55 + 0.2 * dot(lampFacing, toLamp), 0.15, 1.0));
    }
    return sum;
}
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
    color += lampAlbedo * lampLight() * max(1.1 - 1.3 * luma(color), 0.0);
#endif
#ifdef TEXTURED
    vec4 texel = texture(picture, uv);
    color *= texel.rgb / max(texel.a, 0.004);
    alpha *= texel.a;
#endif
    result = vec4(vignetted(hazed(color, shaded.w), gl_FragCoord.xy * pixel.xy - 1.0) * alpha, alpha);
}
#endif
