// The shade of a cloud. It melts away towards the lines at which clouds are replaced, so that none pops in or out.
#include "common.glsl"

// World units between those lines; the origin lies halfway between two.
uniform float _Period = 1.0;

const float MeltsOver = 0.6;

VARYING vec2 uv;
flat VARYING vec4 tint;

#ifdef VERTEX

void main()
{
    float fromLine = abs(fract(Model[3].x / _Period) - 0.5) * _Period;
    uv = Uv;
    tint = premultiplied(_Color) * smoothstep(0.0, MeltsOver, fromLine);
    gl_Position = project(worldPosition());
}

#else

void main()
{
    Output = tint * textureLod(_BaseMap, uv, 0.0).a;
}

#endif
