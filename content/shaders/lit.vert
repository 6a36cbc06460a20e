// Facets are small and flat, so nearly all of the work is done for corners: on software GL, pixels cost the most.
uniform vec4 sunColor;
uniform vec4 tone;      // saturation, contrast, highlight, wetness
uniform vec4 snow;      // w: amount
uniform vec4 sheen;     // w: speed of the ripples
uniform vec4 uvTransform;
uniform sampler2D picture;
uniform sampler2DShadow shadowMap;

#ifdef SMALL
flat
#endif
out vec4 sunlit;
#ifndef FIGURE
out vec3 shaded;
out vec3 shadowPlace;
#ifdef TEXTURED
out vec2 uv;
#endif
#endif

// The count is fixed so that the loop unrolls, which makes it several times faster in software.
#ifdef MANYLAMPS
const int lamps = 12;
#else
const int lamps = 3;
#endif

// Lamps wrap round what they light, or a fire would leave the ground at its foot dark.
vec3 lampLight(vec3 world, vec3 facing) {
    vec3 sum = vec3(0.0);
    for (int i = 0; i < lamps; i++) {
        vec3 toLamp = lampPlace[i].xyz - world;
        float fade = max(1.0 - dot(toLamp, toLamp) * lampPlace[i].w, 0.0);
        sum += lampColor[i].rgb * (fade * fade * clamp(0.55 + 0.2 * dot(facing, toLamp), 0.15, 1.0));
    }
    return sum;
}

vec3 finished(vec3 color, vec3 lamplit, float haze) {
    color += lamplit * max(1.1 - 1.3 * luma(color), 0.0);
    return vignetted(hazed(color, haze), gl_Position.xy / max(gl_Position.w, 0.01));
}

vec3 albedoOf(vec3 facing, vec3 tint) {
    vec3 albedo = color.rgb;
#ifdef FIGURE
#ifdef TEXTURED
    vec4 skin = textureLod(picture, vec2(clamp(luma(albedo), 0.02, 0.98), 0.5), 0.0);
    albedo = albedo * (1.0 - skin.a) + skin.rgb;
#endif
    // A red tint would only darken a green skin; a hit has to flash. A boss is hit all the time, so its paint shows through.
    float flash = clamp(tint.r - tint.g, 0.0, 0.8);
    albedo = mix(albedo, vec3(0.35 + 0.9 * luma(albedo)), flash * 0.4) + vec3(0.25 * flash, 0.0, 0.0);
    tint = mix(tint, vec3(tint.r), flash * 0.55);
#else
    albedo = mix(albedo, snow.rgb, clamp((facing.y - 1.0 + snow.w * 1.2) * 4.0, 0.0, 1.0) * min(snow.w * 3.0, 1.0));
    albedo *= 1.0 - 0.06 * tone.w;
#endif
    albedo = mix(vec3(luma(albedo)), albedo, tone.x);
    return max((albedo - 0.5) * tone.y + 0.5, 0.0) * tint;
}

void main() {
    vec3 world, facing;
    place(world, facing);
    gl_Position = viewProjection * vec4(world, 1.0);

    vec4 tint = copyTint();
    vec3 albedo = albedoOf(facing, tint.rgb);
    float sunward = dot(facing, toSun.xyz);
    vec3 ambient = mix(groundLight.rgb, skyLight.rgb, facing.y * 0.5 + 0.5);
    vec3 sun = sunColor.rgb * clamp(sunward * 0.95 + 0.12, 0.0, 1.0);
    vec3 shine = albedo * 1.08 + 0.03;
    float glow = min(extra.z, 1.0);

#ifdef FIGURE
    // Figures take only the scenery's shadow, and a light from the eye keeps their faces readable against the sun.
    float open = textureLod(shadowMap, (worldToShadow * vec4(world + toSun.xyz * 0.8, 1.0)).xyz, 0.0);
    float edge = 1.0 - abs(dot(facing, normalize(eye.xyz - world)));
    vec3 light = ambient + sun * (1.0 - (1.0 - open) * 0.6 * toSun.w) + 0.16 * (1.0 - edge);
    vec3 lit = albedo * light + sunColor.rgb * 0.22 * edge * edge * max(facing.y + 0.3, 0.0);
    // They keep some of their own colour at night, because the player tells them apart by it.
    vec3 result = mix(graded(lit), min(lit, 1.0), 0.3);
    result = mix(result + albedo * copyLampLight() * (0.55 + 0.2 * facing.y), shine, glow);
    result += tone.z * vec3(0.5, 0.45, 0.2) * (0.5 + edge);
    result = vignetted(hazed(result, hazeAt(world) * 0.7), gl_Position.xy / gl_Position.w);
    sunlit = vec4(result, color.a * tint.a);
#else
    // Wet ground means rain, and so an overcast sky: a softer sun, fainter shadows and a cool light, yet as much light in
    // all, or a rainy night would leave the camp murky.
    sun *= 1.0 - 0.4 * tone.w;
    ambient += vec3(0.1, 0.11, 0.13) * tone.w;
    // Ripples shorter than the ground's edges would show its triangles as streaks.
    float ripple = 0.6 + 0.4 * sin(world.x * 0.35 + world.z * 0.45 + eye.w * sheen.w * 400.0);
    vec3 wet = sheen.rgb * tone.w * 0.14 * ripple * max(facing.y, 0.0);
    vec3 lamplit = vec3(0.0);
#ifdef LAMPS
    lamplit = albedo * (1.0 - glow) * lampLight(world, facing);
#endif
    float haze = hazeAt(world);
    sunlit = vec4(finished(mix(graded(albedo * (ambient + sun) + wet), shine, glow), lamplit, haze), color.a * tint.a);
    shaded = finished(mix(graded(albedo * (ambient + sun * (1.0 - toSun.w)) + wet), shine, glow), lamplit, haze);
    shadowPlace = (worldToShadow * vec4(world + (facing * 2.0 + toSun.xyz) * pixel.w, 1.0)).xyz;
#ifdef TEXTURED
    uv = extra.xy * uvTransform.xy + uvTransform.zw;
#endif
#endif
}
