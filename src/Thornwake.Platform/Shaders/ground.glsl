// Map tiles in the ambient light.
#include "common.glsl"

// World units. Sprites reach below their foot points, so the ground stands back in depth or it would cut them off.
uniform float _Farther = 1.0;

VARYING vec2 texel;

#ifdef VERTEX

void main()
{
    texel = Uv * _BaseMapSize.xy;
    gl_Position = projectNearer(worldPosition(), -_Farther);
}

#else

void main()
{
    Output = crisp(texel) * vec4(_AmbientColor.rgb, 1.0);
}

#endif
