// The quads of the UI; UiVertex says what each attribute holds. Colours are premultiplied.

const float Flat = 0.0;
const float Box = 1.0;
const float Glyph = 2.0;
const float Picture = 3.0;

VARYING vec2 point;
VARYING vec4 color;
flat VARYING vec4 style;
flat VARYING vec4 shape;
flat VARYING vec4 outlineColor;
flat VARYING vec4 lipColor;
flat VARYING vec4 edgeColor;

#ifdef VERTEX

layout(location = 0) in vec3 Position;
layout(location = 1) in vec2 Point;
layout(location = 2) in vec4 Style;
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
    gl_Position = vec4(Position.xy, 0.0, Position.z);
}

#else

uniform sampler2D Glyphs;
uniform sampler2D Sheet;
uniform vec2 SheetTexel;

// The size of one texel of the glyph atlas, and the distance in texels from a stored 0 to a stored 1.
uniform vec2 GlyphScale;

out vec4 Output;

// How far a point lies outside a rounded box around the origin.
float outside(vec2 at, vec2 halfSize, float radius)
{
    vec2 corner = abs(at) - halfSize + radius;
    return length(max(corner, 0.0)) + min(max(corner.x, corner.y), 0.0) - radius;
}

float covered(float distanceOutside, float sharpness)
{
    return clamp(0.5 - distanceOutside * sharpness, 0.0, 1.0);
}

vec4 box(float sharpness)
{
    float lip = style.y;
    float edge = style.z;
    float blur = style.w;
    float outline = shape.w;
    float rim = outside(point, shape.xy, shape.z);
    vec2 faceSize = shape.xy - vec2(outline, outline + lip * 0.5);
    float faceRadius = clamp(shape.z - outline, 0.0, min(faceSize.x, faceSize.y));
    vec2 onFace = point - vec2(0.0, lip * 0.5);

    // The edge is what the face leaves bare when it is moved down; the lip is what lies below the face.
    bool upper = onFace.y > 0.0;
    float band = upper ? edge : lip;
    float beyondFace = outside(onFace + vec2(0.0, upper ? edge : 0.0), faceSize + vec2(0.6, 0.0), faceRadius);
    vec4 result = mix(upper ? edgeColor : lipColor, color, band > 0.0 ? covered(beyondFace, sharpness) : 1.0);
    result = mix(outlineColor, result, outline > 0.0 ? covered(rim + outline, sharpness) : 1.0);
    return result * (blur > 0.0 ? smoothstep(0.0, blur, -rim) : covered(rim, sharpness));
}

vec4 tinted(vec4 texel)
{
    float grey = dot(texel.rgb, vec3(0.3, 0.55, 0.15));
    return vec4(mix(texel.rgb, vec3(grey), style.y), texel.a) * color;
}

void main()
{
    vec2 across = dFdx(point);
    vec2 up = dFdy(point);

    // Screen pixels to one unit of the point.
    float sharpness = inversesqrt(max(0.5 * (dot(across, across) + dot(up, up)), 1e-8));
    if (style.x == Flat)
    {
        Output = color;
    }
    else if (style.x == Box)
    {
        Output = box(sharpness);
    }
    else if (style.x == Glyph)
    {
        float stored = textureLod(Glyphs, point * GlyphScale.x, 0.0).r;
        Output = color * covered((0.5 - stored) * GlyphScale.y - style.y, sharpness);
    }
    else
    {
        // Pixel art is flat within a texel and blends over one screen pixel at its edges.
        vec2 seam = floor(point + 0.5);
        vec2 crisp = seam + clamp((point - seam) * max(sharpness, 1.0), -0.5, 0.5);
        vec2 texel = clamp(style.x == Picture ? point : crisp, shape.xy, shape.zw);
        Output = tinted(textureLod(Sheet, texel * SheetTexel, -log2(sharpness) - 0.5));
    }
}

#endif
