// Batched effect quads as pixel art. The second channel's x says how far a quad adds light instead of covering.
#include "common.glsl"

VARYING vec2 texel;
VARYING vec4 tint;

#ifdef VERTEX

void main()
{
    texel = texelAt(Uv);
    tint = premultiplied(_Color * VertexColor) * vec4(1.0, 1.0, 1.0, 1.0 - Uv2.x);
    gl_Position = project(worldPosition());
}

#else

void main()
{
    vec4 color = crisp(texel);

    // Standing effects write depth, which their clear parts must not.
    if (color.a < 0.004)
    {
        discard;
    }

    Output = color * tint;
}

#endif
