// A hit-point bar. Its instance matrix holds the share that is left, how much the bar gives way to what is under it,
// and the position.
#include "common.glsl"

uniform vec4 _EmptyColor;
uniform vec4 _OutlineColor;

// In world units; the outline lies outside the mesh.
const vec2 Outline = vec2(0.008, 0.009);

VARYING vec2 uv;
flat VARYING float share;
flat VARYING float opacity;

#ifdef VERTEX

void main()
{
    vec2 corner = Position.xy + sign(Position.xy) * Outline;
    uv = corner / abs(Position.xy) * 0.5 + 0.5;
    share = Model[1].x;
    opacity = 1.0 - Model[1].y;
    gl_Position = project(Model[3].xyz + vec3(corner, 0.0));
}

#else

void main()
{
    vec2 inside = clamp((0.5 - abs(uv - 0.5)) / fwidth(uv) + 0.5, 0.0, 1.0);
    vec4 lit = vec4(_Color.rgb * (0.85 + 0.4 * uv.y), _Color.a);
    Output = premultiplied(mix(_OutlineColor, uv.x < share ? lit : _EmptyColor, inside.x * inside.y)) * opacity;
}

#endif
