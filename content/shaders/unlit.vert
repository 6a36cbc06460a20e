uniform vec4 uvTransform;
uniform vec4 blend; // x: 1 covers, 0 adds; y: how much of the grading it takes; z: how much of the picture is eaten away

out vec4 paint;
out vec2 uv;

void main() {
    vec3 world, facing;
    place(world, facing);
    gl_Position = viewProjection * vec4(world, 1.0);

    vec4 base = color * copyTint();
#ifdef GHOST
    // Enough of the paint shows to tell which soldier this is.
    float edge = 1.0 - abs(dot(facing, normalize(eye.xyz - world)));
    base.rgb = mix(base.rgb, vec3(0.75, 0.92, 1.0), 0.1 + 0.4 * edge * edge) * (0.75 + 0.3 * facing.y);
    base.a = pow(max(base.a, 0.0), 0.6);
#endif
    float alpha = clamp(base.a, 0.0, 1.0);
    paint = vec4(mix(base.rgb, graded(base.rgb), blend.y) * alpha, alpha * blend.x);
    uv = extra.xy * uvTransform.xy + uvTransform.zw;
}
