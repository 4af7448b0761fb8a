// Pixel art that stands or lies on the ground. A colour with a channel at full strength shines through the night.
#include "common.glsl"

uniform float _Cutoff = 0.3;

// What is below this height is still in the earth, as a fence is while it rises.
uniform float _Ground = -1000.0;

VARYING vec2 texel;
VARYING float aboveGround;
flat VARYING vec3 light;
flat VARYING float cutoff;

#ifdef VERTEX

void main()
{
    vec3 world = worldPosition();
    texel = texelAt(Uv);
    aboveGround = world.y - _Ground;
    light = _AmbientColor.rgb;
    cutoff = _Cutoff;
    gl_Position = project(world);
}

#else

void main()
{
    vec4 color = crisp(texel);
    if (color.a < cutoff || aboveGround < 0.0)
    {
        discard;
    }

    float shine = smoothstep(0.97, 1.0, max(color.r, max(color.g, color.b)));
    Output = vec4(color.rgb * mix(light, vec3(1.0), shine), color.a);
}

#endif
