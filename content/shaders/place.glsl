// Put before every vertex shader: a mesh's corner, and where its copy and bone stand.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in vec4 extra; // xy: texture coordinates; z: glow; w: bone

// For each copy: its tint, the lamplight that falls on it, then three rows for each bone.
layout(std140) uniform Copies { vec4 copies[1024]; };
uniform int copyStride;

#ifdef SINGLE
#define COPY 0
#define BONE 2
#else
#define COPY (gl_InstanceID * copyStride)
#define BONE (COPY + 2 + 3 * int(extra.w))
#endif

vec4 copyTint() { return copies[COPY]; }

vec3 copyLampLight() { return copies[COPY + 1].rgb; }

void place(out vec3 world, out vec3 facing) {
    int bone = BONE;
    mat3x4 rows = mat3x4(copies[bone], copies[bone + 1], copies[bone + 2]);
    world = vec4(position, 1.0) * rows;
    facing = vec4(normal, 0.0) * rows;
    facing *= inversesqrt(dot(facing, facing) + 1e-12);
#ifdef WAVING
    float phase = eye.w * 4.0 + (world.x + world.z) * 1.3 + world.y * 0.9;
    float slack = min(length(position) * 0.12, 0.3);
    world += vec3(0.4, 0.15, 1.0) * sin(phase) * slack;
    facing = normalize(facing + vec3(0.35, 0.2, 0.0) * cos(phase));
#endif
}
