// A part of a model: facets in a few tones, lit from the upper left, with tints for its middle and its rim.
#include "common.glsl"

uniform vec4 _InColor = vec4(0.0);
uniform vec4 _OutColor = vec4(0.0);

const vec3 ToLight = vec3(-0.5, 0.75, -0.43);
const vec3 Shadow = vec3(0.5, 0.45, 0.6);

VARYING vec3 world;
flat VARYING vec3 paint;

#ifdef VERTEX

void main()
{
    world = worldPosition();
    paint = _Color.rgb * VertexColor.rgb * _AmbientColor.rgb;
    gl_Position = project(world);
}

#else

void main()
{
    vec3 normal = normalize(cross(dFdy(world), dFdx(world)));
    float tone = dot(step(vec3(-0.15, 0.38, 0.86), vec3(dot(normal, ToLight))), vec3(0.4));
    vec3 color = mix(paint * mix(Shadow, vec3(1.0), tone), _InColor.rgb, _InColor.a);
    float rim = 1.0 - abs(dot(normal, CameraForward));
    Output = vec4(mix(color, _OutColor.rgb, _OutColor.a * min(0.3 + rim * 2.0, 1.0)), 1.0);
}

#endif
