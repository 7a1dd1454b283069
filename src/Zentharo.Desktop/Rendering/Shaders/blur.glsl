// One direction of a Gaussian blur, over the whole surface.

varying vec2 uv;

#ifdef VERTEX
void main()
{
    uv = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
    gl_Position = vec4(uv * 2.0 - 1.0, 0.0, 1.0);
}
#else
uniform sampler2D picture;
uniform vec2 radius;

void main()
{
    vec2 sum = vec2(0.0);
    for (int i = -7; i <= 7; i++)
    {
        float offset = float(i) / 7.0;
        sum += vec2(texture(picture, uv + radius * offset).r, 1.0) * exp(-3.0 * offset * offset);
    }
    result = vec4(vec3(sum.x / sum.y), 1.0);
}
#endif
