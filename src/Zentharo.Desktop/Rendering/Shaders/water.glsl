uniform mat4 model;
uniform mat4 worldToShore;
uniform vec4 color;
uniform vec4 accent;
uniform float patternScale;
uniform float seconds;

varying vec4 drift;
varying vec2 shorePoint;
varying vec3 shadowPoint;

#ifdef VERTEX
layout(location = 0) in vec3 position;

void main()
{
    vec4 world = model * vec4(position, 1.0);
    gl_Position = worldToClip * world;
    vec2 place = world.xz / patternScale;
    drift = vec4(place / 37.0 + seconds * vec2(0.009, 0.005), place / 16.0 + seconds * vec2(-0.004, 0.006));
    shorePoint = (worldToShore * world).xy * 0.5 + 0.5;
    shadowPoint = shadowPointOf(world.xyz, vec3(0.0, 1.0, 0.0));
}

#else

// Red: the distance from a net of ripples. Green and blue: two smooth noises.
uniform sampler2D ripples;

// The land, blurred: a half along a straight shore, nothing in open water.
uniform sampler2D shoreMap;

void main()
{
    vec2 swell = texture(ripples, drift.xy).gb - 0.5;
    vec3 net = texture(ripples, drift.zw + swell * 0.11).rgb;
    float land = texture(shoreMap, shorePoint).r;

    float shallows = smoothstep(0.0, 0.42, land);
    vec3 water = mix(color.rgb, accent.rgb, clamp(0.12 + swell.x * 0.3 + shallows * 0.85, 0.0, 1.0));

    // Ripples show in drifting patches and thin out between them.
    float width = 0.045 + swell.y * 0.2 + (net.g - 0.5) * 0.12;
    float ripple = smoothstep(0.0, 0.05, width - net.r);
    water = mix(water, mix(accent.rgb, vec3(1.0), 0.35), ripple * 0.25 * (1.0 - shallows));

    // Foam hugs the shore, and a thin wave rolls away from it.
    float reach = land + (net.b - 0.5) * 0.1;
    float foam = smoothstep(0.0, 0.025, reach - 0.35 - 0.025 * sin(seconds * 1.3));
    float wave = smoothstep(0.08, 0.04, abs(fract(reach * 3.6 + seconds * 0.16) - 0.5));
    foam = max(foam * 0.88, wave * 0.55 * smoothstep(0.07, 0.3, land));
    water = mix(water, mix(accent.rgb, vec3(1.0), 0.85), foam);

    result = vec4(water * mix(mix(skyLight.rgb, vec3(1.0), 0.35), vec3(1.0), sunAt(shadowPoint)), 1.0);
}
#endif
