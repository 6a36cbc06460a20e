// The back of a swollen copy of the mesh, which shows as a line round it.
uniform vec4 lineColor;
uniform vec4 line; // x: width in pixels; y: how far behind the surface it lies; z: how much of the scene's mood it takes

flat out vec4 ink;

void main() {
    vec3 world, facing;
    place(world, facing);
    gl_Position = viewProjection * vec4(world + normalize(world - eye.xyz) * line.y, 1.0);

    vec4 tip = viewProjection * vec4(facing, 0.0);
    vec2 outward = (tip.xy - gl_Position.xy / gl_Position.w * tip.w) / pixel.xy;
    gl_Position.xy += outward * inversesqrt(dot(outward, outward) + 1e-9) * pixel.xy * line.x * gl_Position.w;
    ink = vec4(mix(lineColor.rgb, hazed(lineColor.rgb, hazeAt(world) * 0.7), line.z), 1.0) * lineColor.a;
}
