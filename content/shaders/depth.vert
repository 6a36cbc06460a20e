void main() {
    vec3 world, facing;
    place(world, facing);
    gl_Position = vec4((worldToShadow * vec4(world, 1.0)).xyz * 2.0 - 1.0, 1.0);
}
