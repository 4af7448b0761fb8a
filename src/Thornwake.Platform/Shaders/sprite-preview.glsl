// One layer of an animation preview: a posed sprite whose factor and flip come with the draw.
#define FACTOR_PER_DRAW
#include "common.glsl"

uniform float _Factor;
uniform float _flip = 2.0;

// World units towards the camera per unit of factor, which falls as the layer rises.
const float LayerSpacing = -0.02;

VARYING vec2 texel;

#ifdef VERTEX

void main()
{
    vec3 mirrored = Position * vec3(_flip < 1.5 ? -1.0 : 1.0, 1.0, 1.0);
    texel = texelAt(Uv);
    gl_Position = projectNearer((Model * vec4(mirrored, 1.0)).xyz, _Factor * LayerSpacing);
}

#else

void main()
{
    Output = crisp(texel);
    if (Output.a < 0.05)
    {
        discard;
    }
}

#endif
