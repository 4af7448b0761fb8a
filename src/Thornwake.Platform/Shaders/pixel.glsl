// Pixel art on a posed mesh, in the ambient light and cut out by its alpha: props, fences, items.
#include "common.glsl"

uniform float _Cutoff = 0.3;
uniform float _Nearer = 0.0;

VARYING vec2 texel;
flat VARYING vec4 tint;

#ifdef VERTEX

void main()
{
    texel = texelAt(tiledUv());
    tint = premultiplied(_Color * VertexColor * vec4(_AmbientColor.rgb, 1.0));
    gl_Position = projectNearer(worldPosition(), _Nearer);
}

#else

void main()
{
    vec4 color = crisp(texel);
    if (color.a < _Cutoff)
    {
        discard;
    }

    Output = color * tint;
}

#endif
