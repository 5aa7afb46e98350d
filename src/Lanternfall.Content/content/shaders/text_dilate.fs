#version 330
// Glyphs grow (positive _FaceDilate) or shrink (negative) by taking the most or least coverage
// around each point of the font atlas, up to three texels away at ±1.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform float _FaceDilate;
out vec4 finalColor;

void main()
{
    vec2 texel = 1.0 / vec2(textureSize(texture0, 0));
    float radius = clamp(abs(_FaceDilate), 0.0, 1.0) * 3.0;
    vec4 centre = texture(texture0, fragTexCoord);
    float coverage = centre.a;
    for (int ring = 1; ring <= 2; ring++)
    {
        float r = radius * float(ring) / 2.0;
        for (int i = 0; i < 8; i++)
        {
            float angle = 6.2831853 * (float(i) + 0.5 * float(ring)) / 8.0;
            float s = texture(texture0, fragTexCoord + vec2(cos(angle), sin(angle)) * r * texel).a;
            coverage = _FaceDilate >= 0.0 ? max(coverage, s) : min(coverage, s);
        }
    }

    finalColor = vec4(1.0, 1.0, 1.0, coverage) * fragColor * colDiffuse;
}
