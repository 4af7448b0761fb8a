// A rounded box with its outline, edge and lip.
#include "ui.glsl"

#ifndef VERTEX

// How far a point lies outside a rounded box around the origin.
float outside(vec2 at, vec2 halfSize, float radius)
{
    vec2 corner = abs(at) - halfSize + radius;
    return length(max(corner, 0.0)) + min(max(corner.x, corner.y), 0.0) - radius;
}

void main()
{
    float sharpness = pixelsPerUnit();
    float lip = style.x;
    float edge = style.y;
    float blur = style.z;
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
    Output = result * (blur > 0.0 ? smoothstep(0.0, blur, -rim) : covered(rim, sharpness));
}

#endif
