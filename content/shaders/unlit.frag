uniform sampler2D picture;
uniform vec4 blend;

in vec4 paint;
in vec2 uv;
out vec4 result;

void main() {
    result = paint;
#ifdef TEXTURED
    result *= texture(picture, uv);
#endif
#ifdef DISSOLVING
    float grain = 0.5 + 0.25 * (sin(uv.x * 23.0 + sin(uv.y * 17.0) * 2.0) + sin(uv.y * 29.0));
    result *= clamp((grain - blend.z * 1.1) * 10.0 + 1.0, 0.0, 1.0);
#endif
}
