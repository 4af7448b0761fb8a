// What upright and flat sprites share. Their instance matrix is a packed record, not a pose.
#include "common.glsl"

// World units per art pixel along x, y and z.
const vec3 ArtPixel = vec3(0.01, 0.011547, 0.02);

// Units in one row would flicker where they overlap, so the right one is a hair nearer.
const float RowSlant = 0.004;

// A sprite is too small for perspective to show within it.
noperspective VARYING vec2 texel;
flat VARYING vec2 magnification;

// What the picture is multiplied by, and the colour that is added where it is opaque.
flat VARYING vec4 tint;
flat VARYING vec3 glow;

#ifdef VERTEX

vec3 footPoint()
{
    return Model[3].xyz;
}

void paint(vec4 overlay)
{
    vec4 color = premultiplied(_Color);
    tint = color * vec4(_AmbientColor.rgb * (1.0 - overlay.a), 1.0);
    glow = color.rgb * overlay.rgb * overlay.a;
}

void place(vec3 world, float nearer)
{
    gl_Position = projectNearer(world, nearer);
    texel = texelAt(Uv);
    magnification = abs(Model[2].xz) * ArtPixel.x * FocalLength / gl_Position.w;
}

// Mirrors, offsets, scales and turns a vertex in the sprite's own plane; both ends are in art pixels.
vec2 placeInSprite(vec2 pixel)
{
    pixel.x *= Model[1].z < 1.5 ? -1.0 : 1.0;
    pixel = (pixel + Model[1].xy / ArtPixel.xy) * Model[2].xz;

    float clockwise = 2.0 * Model[2].y;
    float sine = sin(clockwise);
    float cosine = cos(clockwise);
    return vec2(pixel.x * cosine + pixel.y * sine, pixel.y * cosine - pixel.x * sine);
}

#endif
