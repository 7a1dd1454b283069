// Faces are flat, so they are lit by the vertex; a pixel only chooses between its shaded and its sunlit colour.
// PATTERNED adds dissolving and stripes. SILHOUETTE draws plain white, for the shadow and shore maps.

uniform mat4 model;
uniform vec4 color;
uniform vec4 accent;
uniform vec4 flash;

// x: 1 to ignore the light. y: 1 to let the vertices' alpha count. z: 1 to cover what is behind, 0 to add to it.
uniform vec3 surface;

#ifndef SILHOUETTE
varying vec4 shaded;
varying vec3 sunlit;
varying vec3 shadowPoint;
#endif

#ifdef PATTERNED
varying vec3 world;
varying float along;
#endif

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 paint;
layout(location = 3) in vec2 glowAndAccent;

void main()
{
    vec4 placed = model * vec4(position, 1.0);
    gl_Position = worldToClip * placed;
#ifdef PATTERNED
    world = placed.xyz;
    along = position.z;
#endif

#ifndef SILHOUETTE
    // The cofactors keep a normal upright under uneven scale, and need no inverse.
    mat3 axes = mat3(model);
    mat3 cofactors = mat3(cross(axes[1], axes[2]), cross(axes[2], axes[0]), cross(axes[0], axes[1]));
    vec3 facing = normalize(cofactors * normal) * sign(dot(axes[0], cofactors[0]));

    vec4 albedo = paint * mix(color, accent, glowAndAccent.y);
    float alpha = mix(1.0, albedo.a, surface.y);
    float glow = max(glowAndAccent.x, surface.x);
    float towardSun = dot(facing, toSun);

    // A little of the sun's direction in the ambient light keeps the facets apart in the shade.
    vec3 ambient = mix(groundLight.rgb, skyLight.rgb, facing.y * 0.5 + 0.5) * (1.0 + 0.12 * (towardSun - 0.8));
    vec3 direct = sunLight.rgb * pow(max(towardSun, 0.0), 0.8);

    shaded = vec4(mix(albedo.rgb * mix(ambient, vec3(1.0), glow), flash.rgb, flash.a), surface.z) * alpha;
    sunlit = albedo.rgb * direct * (1.0 - glow) * (1.0 - flash.a) * alpha;
    shadowPoint = shadowPointOf(placed.xyz, facing);
#endif
}

#else

#ifdef PATTERNED
// The colour of the glowing edge, and in alpha how much is gone.
uniform vec4 dissolve;

// x: stripes to a unit, 0 for none. y: how far they have slid.
uniform vec2 stripes;

// From 0 to 1 in soft blobs.
float blobs(vec3 p)
{
    p *= 5.0;
    p += 0.9 * sin(p.yzx * 1.3 + 1.7);
    return 0.5 + dot(sin(p), cos(p.zxy)) / 3.0;
}
#endif

void main()
{
#ifdef PATTERNED
    float left = blobs(world) - mix(-0.1, 1.0, dissolve.a);
    if (left < 0.0)
        discard;
#endif

#ifdef SILHOUETTE
    result = vec4(1.0);
#else
    result = shaded + vec4(sunlit * sunAt(shadowPoint), 0.0);
#ifdef PATTERNED
    float stripe = smoothstep(0.2, 0.3, abs(fract(along * stripes.x - stripes.y) - 0.5)) * sign(stripes.x);
    result.rgb *= mix(vec3(1.0), accent.rgb / max(color.rgb, 0.004), stripe);
    result.rgb = mix(dissolve.rgb, result.rgb, smoothstep(0.06, 0.11, left + step(dissolve.a, 0.0)));
#endif
#endif
}
#endif
