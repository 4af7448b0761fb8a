// What every material's shader starts with. Textures hold premultiplied alpha, and so does the output.
// A software rasteriser fetches a uniform anew for every few pixels, so the common shaders hand theirs on as flat values.

uniform mat4 ViewProjection;
uniform vec3 CameraPosition;
uniform vec3 CameraForward;
uniform float Time;

// Screen pixels to a world unit that faces the camera at a distance of 1.
uniform float FocalLength;

uniform sampler2D _BaseMap;
uniform vec4 _BaseMapTiling;
uniform vec4 _BaseMapSize;
uniform vec4 _Color = vec4(1.0);
uniform vec4 _AmbientColor = vec4(1.0);

flat VARYING vec2 texelSize;

vec4 premultiplied(vec4 color)
{
    return vec4(color.rgb * color.a, color.a);
}

#ifdef VERTEX

layout(location = 0) in vec3 Position;
layout(location = 1) in vec2 Uv;
layout(location = 2) in vec4 VertexColor;
layout(location = 3) in vec4 Uv2;
layout(location = 4) in mat4 Model;
layout(location = 8) in vec4 _OverlayColors;
#ifndef FACTOR_PER_DRAW
layout(location = 9) in float _Factor;
#endif

vec3 worldPosition()
{
    return (Model * vec4(Position, 1.0)).xyz;
}

vec2 tiledUv()
{
    return Uv * _BaseMapTiling.xy + _BaseMapTiling.zw;
}

// Where the fragment stage is to read the main texture, for crisp().
vec2 texelAt(vec2 uv)
{
    texelSize = _BaseMapSize.zw;
    return uv * _BaseMapSize.xy;
}

vec4 project(vec3 world)
{
    return ViewProjection * vec4(world, 1.0);
}

// The same place on screen, with the depth of a point so many world units nearer to the camera.
vec4 projectNearer(vec3 world, float nearer)
{
    vec4 clip = project(world);
    vec4 moved = project(world - CameraForward * nearer);
    clip.z = moved.z / moved.w * clip.w;
    return clip;
}

#else

out vec4 Output;

// Reads the main texture at a position in texels as pixel art: flat within a texel, and blended over one screen
// pixel at its edges, so that it neither blurs nor shimmers.
vec4 crisp(vec2 texel, vec2 pixelsPerTexel)
{
    vec2 edge = floor(texel + 0.5);
    vec2 across = clamp((texel - edge) * pixelsPerTexel, -0.5, 0.5);
    return textureLod(_BaseMap, (edge + across) * texelSize, 0.0);
}

vec4 crisp(vec2 texel)
{
    return crisp(texel, 1.0 / max(fwidth(texel), 1e-4));
}

#endif
