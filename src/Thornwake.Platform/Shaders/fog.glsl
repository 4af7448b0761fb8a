// An upright sheet of drifting mist in its vertex colour, thinning out towards its top and its foot.
#include "common.glsl"

const float Drift = 0.12;

VARYING vec3 world;
VARYING float rise;
flat VARYING vec4 tint;

#ifdef VERTEX

void main()
{
    world = worldPosition();
    rise = Uv.y;
    tint = premultiplied(VertexColor);
    gl_Position = project(world);
}

#else

void main()
{
    // Each sheet has a phase and a speed of its own.
    float along = world.x + world.z * 3.7 + Time * Drift * (1.0 + 0.5 * sin(world.z * 5.0));
    float swell = sin(along * 2.1) * 0.6 + sin(along * 4.7 + Time * 0.2 + rise * 3.0) * 0.4;
    float body = smoothstep(0.0, 0.35, rise) * (1.0 - smoothstep(0.25, 0.78 + 0.22 * swell, rise));
    Output = tint * body * (0.65 + 0.35 * swell);
}

#endif
