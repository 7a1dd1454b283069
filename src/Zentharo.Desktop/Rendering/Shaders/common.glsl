#ifdef VERTEX
#define varying out
#else
#define varying in
out vec4 result;
#endif

uniform mat4 worldToClip;
uniform mat4 worldToShadow;
uniform vec3 toSun;
uniform vec4 sunLight;
uniform vec4 skyLight;
uniform vec4 groundLight;

// The width of a shadow texel in world units, and as a share of the map.
uniform vec2 shadowTexel;

// Lifted off the surface, so that a thin part does not shade itself.
vec3 shadowPointOf(vec3 world, vec3 normal)
{
    return (worldToShadow * vec4(world + normal * shadowTexel.x * 1.6, 1.0)).xyz;
}

#ifndef VERTEX
uniform sampler2DShadow shadowMap;

float sunAt(vec3 point, float x, float y)
{
    return texture(shadowMap, point + vec3(x, y, 0.0) * shadowTexel.y);
}

// From 0 in full shadow to 1 in full sun. Each tap already blends four texels.
float sunAt(vec3 point)
{
#ifdef FINE
    float sum = 0.0;
    for (int y = -1; y <= 1; y++)
        for (int x = -1; x <= 1; x++)
            sum += sunAt(point, float(x) * 1.2 + float(y) * 0.4, float(y) * 1.2 - float(x) * 0.4);
    return sum / 9.0;
#else
    return sunAt(point, 0.0, 0.0);
#endif
}
#endif
