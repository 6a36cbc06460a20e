uniform sampler2D picture; // the noise
uniform sampler2D mask;
uniform vec4 fogColor;     // w: density
uniform vec4 fog;          // xy: drift; z: noise amount; w: how much thinner it is at the near edge

in vec2 uv;
out vec4 result;

void main() {
    float billow = 0.5;
#ifdef TEXTURED
    billow = texture(picture, uv * vec2(0.6, 1.6) + fog.xy * eye.w).r;
#endif
    // Thin, with strong billows: an even veil would turn the night to mud.
    float amount = fogColor.a * mix(1.0 - fog.w, 1.0, uv.y) * 0.42 * (1.0 + (billow - 0.5) * 5.0 * fog.z);
#ifdef MASKED
    amount *= texture(mask, uv).r;
#endif
    result = vec4(fogColor.rgb, 1.0) * clamp(amount, 0.0, 1.0);
}
