// Copies depth from one map into another of the same size, texel for texel, within the rectangles drawn.

#ifdef VERTEX

layout(location = 0) in vec3 aPosition;

void main()
{
    gl_Position = vec4(aPosition.xy, 0.0, 1.0);
}

#else

uniform sampler2D uTexture;

void main()
{
    gl_FragDepth = texelFetch(uTexture, ivec2(gl_FragCoord.xy), 0).r;
}

#endif
