// An upright sheet of drifting mist in its vertex colour, thinning out towards its top and its foot.
#include "common.glsl"

const float Drift = 0.12;

VARYING vec2 phases;
VARYING float rise;
flat VARYING vec4 tint;

#ifdef VERTEX

void main()
{
    // Each sheet has a phase and a speed of its own.
    vec3 world = worldPosition();
    float along = world.x + world.z * 3.7 + Time * Drift * (1.0 + 0.5 * sin(world.z * 5.0));
    phases = vec2(along * 2.1, along * 4.7 + Time * 0.2 + Uv.y * 3.0);
    rise = Uv.y;
    tint = premultiplied(VertexColor);
    gl_Position = project(world);
}

#else

void main()
{
    float swell = dot(sin(phases), vec2(0.6, 0.4));
    float body = smoothstep(0.0, 0.35, rise) * (1.0 - smoothstep(0.25, 0.78 + 0.22 * swell, rise));
    Output = tint * body * (0.65 + 0.35 * swell);
}

#endif
