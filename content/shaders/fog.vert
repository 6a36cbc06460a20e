out vec2 uv;

void main() {
    vec3 world, facing;
    place(world, facing);
    gl_Position = viewProjection * vec4(world, 1.0);

    // A little larger than the view, so that no clear rim shows while the camera shakes.
    gl_Position.xy *= 1.05;
    uv = extra.xy;
}
