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
    // Billowing over the far road, and only a thin veil over the near half of the view, where the player's soldiers
    // stand on their slots: an even veil would turn the camp to mud. Even at its thickest it lets the zombies and the
    // bosses on the road show through.
    float far = smoothstep(0.46, 0.9, uv.y);
    float amount = fogColor.a * mix(0.3 * (1.0 - fog.w), 0.55, far) * (1.0 + (billow - 0.5) * 3.5 * fog.z * far);
#ifdef MASKED
    amount *= texture(mask, uv).r;
#endif
    result = vec4(fogColor.rgb, 1.0) * clamp(amount, 0.0, 1.0);
}
