uniform sampler2D picture;
uniform sampler2DShadow shadowMap;

#ifdef SMALL
flat
#endif
in vec4 sunlit;
out vec4 result;

#ifdef FIGURE
void main() { result = vec4(sunlit.rgb * sunlit.a, sunlit.a); }
#else
in vec3 shaded;
in vec3 shadowPlace;
#ifdef TEXTURED
in vec2 uv;
#endif

float tap(float x, float y) { return texture(shadowMap, shadowPlace + vec3(x, y, 0.0) * pixel.z); }

float sunShare() {
#ifdef SOFTWARE
    return (tap(-0.5, -0.5) + tap(0.5, 0.5)) * 0.5;
#else
    return (tap(-1.5, -0.5) + tap(0.5, -1.5) + tap(1.5, 0.5) + tap(-0.5, 1.5) + tap(0.0, 0.0)) * 0.2;
#endif
}

void main() {
    result = vec4(mix(shaded, sunlit.rgb, sunShare()), 1.0) * sunlit.a;
#ifdef TEXTURED
    result *= texture(picture, uv);
#endif
}
#endif
