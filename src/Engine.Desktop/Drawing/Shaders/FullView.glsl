// Passes that cover the whole view with one triangle: the sky, and laying one picture over another. PLACED lays a
// picture with a mesh of its own instead, whose positions the placement puts straight onto the view.

#ifdef VERTEX

out vec2 vUv;

#ifdef PLACED

layout(location = 0) in vec3 aPosition;
layout(location = 3) in vec2 aUv;

uniform mat4 uPlacement;

void main()
{
    vUv = aUv;
    gl_Position = uPlacement * vec4(aPosition, 1.0);
}

#else

void main()
{
    vUv = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
    gl_Position = vec4(vUv * 2.0 - 1.0, 1.0, 1.0);
}

#endif

#else

in vec2 vUv;
out vec4 result;

uniform sampler2D uTexture;
uniform vec4 uValues[2];

#if defined(SKY)

#define HORIZON uValues[0].rgb
// How far a ray rises: through the view's middle, and more towards its right and its top.
#define RISE uValues[1].xyz

void main()
{
    vec2 at = vUv * 2.0 - 1.0;
    float rise = clamp(dot(RISE, vec3(1.0, at)) * 1.6, 0.0, 1.0);
    result = vec4(mix(HORIZON, HORIZON * vec3(0.5, 0.76, 0.98), rise), 1.0);
}

#elif defined(SMOOTH_EDGES)

#define TEXEL uValues[0].xy

float brightness(vec4 color)
{
    return dot(color, vec4(0.3, 0.59, 0.11, 0.5));
}

float brightnessAt(int x, int y)
{
    ivec2 at = clamp(ivec2(vUv / TEXEL) + ivec2(x, y), ivec2(0), ivec2(uValues[0].zw) - 1);
    return brightness(texelFetch(uTexture, at, 0));
}

// Finds the direction of an edge from the four diagonal neighbours, and blurs along it.
void main()
{
    float rising = brightnessAt(1, 1) - brightnessAt(-1, -1);
    float falling = brightnessAt(1, -1) - brightnessAt(-1, 1);
    vec2 along = vec2(falling - rising, falling + rising);
    vec2 reach = along / (length(along) + 0.06) * 0.7 * TEXEL;
    result = (textureLod(uTexture, vUv + reach, 0.0) + textureLod(uTexture, vUv - reach, 0.0)) * 0.5;
}

#else

#define TINT uValues[0]

void main()
{
    result = textureLod(uTexture, vUv, 0.0) * TINT;
}

#endif
#endif
