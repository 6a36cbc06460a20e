// Put before every shader: what one camera sees in one frame. Mirrors FrameUniforms.cs.
layout(std140) uniform Frame {
    mat4 viewProjection;
    mat4 worldToShadow;
    mat4 grading;
    vec4 gammaBend;
    vec4 eye;          // w: seconds
    vec4 toSun;        // w: strength of shadows
    vec4 skyLight;
    vec4 groundLight;
    vec4 hazeColor;    // already graded
    vec4 hazeRange;    // x: scale, y: offset of the distance; z: the most it hides
    vec4 vignette;     // w: intensity
    vec4 pixel;        // xy: one pixel in clip space; z: one shadow texel; w: the same in world units
    vec4 lampPlace[12]; // w: 1 / range squared
    vec4 lampColor[12];
};

float luma(vec3 color) { return dot(color, vec3(0.299, 0.587, 0.114)); }

vec3 graded(vec3 color) {
    color = clamp((grading * vec4(color, 1.0)).rgb, 0.0, 1.0);
    return color + gammaBend.rgb * color * (1.0 - color);
}

vec3 vignetted(vec3 color, vec2 screen) {
    float reach = dot(screen, screen) * 0.5;
    return mix(color, vignette.rgb, min(reach * (0.4 + reach) * vignette.w * 1.5, 1.0));
}

float hazeAt(vec3 world) { return distance(world, eye.xyz) * hazeRange.x + hazeRange.y; }

vec3 hazed(vec3 color, float haze) { return mix(color, hazeColor.rgb, clamp(haze, 0.0, 1.0) * hazeRange.z); }
