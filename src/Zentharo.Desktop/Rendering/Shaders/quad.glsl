// Pictures with premultiplied colours: the interface, particles and trails.

varying vec2 uv;
varying vec4 tint;

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec2 corner;
layout(location = 2) in vec4 paint;

// 1 for a picture that a camera drew, which lies bottom row first.
uniform float upsideDown;

void main()
{
    gl_Position = worldToClip * vec4(position, 1.0);
    uv = vec2(corner.x, mix(corner.y, 1.0 - corner.y, upsideDown));
    tint = paint;
}
#else
uniform sampler2D picture;

void main()
{
    result = texture(picture, uv) * tint;
}
#endif
