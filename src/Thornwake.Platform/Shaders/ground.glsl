// Map tiles in the ambient light.
#include "common.glsl"

// World units. Sprites reach below their foot points, so the ground stands back in depth or it would cut them off.
uniform float _Farther = 1.0;

VARYING vec2 texel;
flat VARYING vec3 light;

#ifdef VERTEX

void main()
{
    texel = texelAt(Uv);
    light = _AmbientColor.rgb;
    gl_Position = projectNearer(worldPosition(), -_Farther);
}

#else

void main()
{
    Output = crisp(texel) * vec4(light, 1.0);
}

#endif
