// A plain tint that sets in at u = 0.5 and thickens with u.
#include "common.glsl"

uniform float _Steepness = 16.0;

VARYING float depth;
flat VARYING vec4 tint;

#ifdef VERTEX

void main()
{
    depth = (Uv.x - 0.5) * _Steepness;
    tint = premultiplied(_Color);
    gl_Position = project(worldPosition());
}

#else

void main()
{
    Output = tint * smoothstep(0.0, 1.0, depth);
}

#endif
