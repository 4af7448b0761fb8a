// A piece of a glassy sphere, drawn as pixel art on a quad that faces the camera.
#include "common.glsl"

// Degrees: the yaw of the piece's middle, and its width.
uniform float _Angle;
uniform float _ViewAngle;

// Its upper and lower edge on a sphere of radius 1.
uniform float _Top;
uniform float _Bottom;

// The sphere's radius in art pixels.
uniform float _Radius;

VARYING vec2 point;

#ifdef VERTEX

void main()
{
    point = Uv * 2.0 - 1.0;
    gl_Position = project(worldPosition());
}

#else

vec4 shell(vec2 seen, float depth)
{
    vec3 up = vec3(0.0, CameraForward.z, -CameraForward.y);
    vec3 normal = vec3(seen.x, 0.0, 0.0) + up * seen.y + CameraForward * depth;
    float aside = abs(mod(degrees(atan(normal.x, normal.z)) - _Angle + 180.0, 360.0) - 180.0);
    bool whole = _ViewAngle >= 360.0;
    float inside = whole ? 1.0 : min(radians(_ViewAngle * 0.5 - aside), min(_Top - normal.y, normal.y - _Bottom));
    if (inside < 0.0)
    {
        return vec4(0.0);
    }

    if (min(inside, 1.0 - length(seen)) * _Radius < 1.3)
    {
        return premultiplied(vec4(mix(_Color.rgb, vec3(1.0), 0.7), 0.9));
    }

    float glint = step(0.9, fract(normal.y * 0.5 + normal.x * 0.25 - Time * 0.6));
    float grazing = floor((1.0 - abs(depth)) * 4.0) / 4.0;
    return premultiplied(vec4(_Color.rgb, (whole ? 0.03 : 0.45) + grazing * 0.25 + glint * 0.12));
}

void main()
{
    vec2 seen = (floor(point * _Radius) + 0.5) / _Radius;
    float depth = sqrt(max(1.0 - dot(seen, seen), 0.0));
    vec4 near = shell(seen, -depth);
    Output = depth > 0.0 ? near + shell(seen, depth) * (1.0 - near.a) : vec4(0.0);
}

#endif
