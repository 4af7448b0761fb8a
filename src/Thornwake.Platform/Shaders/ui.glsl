// What the shaders of the UI share; UiVertex says what each attribute holds. Colours are premultiplied.

VARYING vec2 point;
VARYING vec4 color;
flat VARYING vec3 style;
flat VARYING vec4 shape;
flat VARYING vec4 outlineColor;
flat VARYING vec4 lipColor;
flat VARYING vec4 edgeColor;
flat VARYING vec2 texelSize;

#ifdef VERTEX

uniform vec2 SheetTexel;

layout(location = 0) in vec3 Position;
layout(location = 1) in vec2 Point;
layout(location = 2) in vec3 Style;
layout(location = 3) in vec4 Shape;
layout(location = 4) in vec4 Color;
layout(location = 5) in vec4 OutlineColor;
layout(location = 6) in vec4 LipColor;
layout(location = 7) in vec4 EdgeColor;

void main()
{
    point = Point;
    color = Color;
    style = Style;
    shape = Shape;
    outlineColor = OutlineColor;
    lipColor = LipColor;
    edgeColor = EdgeColor;
    texelSize = SheetTexel;
    gl_Position = vec4(Position.xy, 0.0, Position.z);
}

#else

uniform sampler2D Sheet;

out vec4 Output;

// Screen pixels to one unit of the point.
float pixelsPerUnit()
{
    vec2 across = dFdx(point);
    vec2 up = dFdy(point);
    return inversesqrt(max(0.5 * (dot(across, across) + dot(up, up)), 1e-8));
}

float covered(float distanceOutside, float sharpness)
{
    return clamp(0.5 - distanceOutside * sharpness, 0.0, 1.0);
}

// The picture at a position in texels, kept within its sprite, greyed and tinted.
vec4 picture(vec2 at, float level)
{
    vec4 texel = textureLod(Sheet, clamp(at, shape.xy, shape.zw) * texelSize, level);
    float grey = dot(texel.rgb, vec3(0.3, 0.55, 0.15));
    return vec4(mix(texel.rgb, vec3(grey), style.x), texel.a) * color;
}

#endif
