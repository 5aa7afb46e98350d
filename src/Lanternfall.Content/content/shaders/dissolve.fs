#version 330
// Eats the picture away through value noise in screen space: _Level 0 shows it whole, 1 leaves
// nothing; the border of the eaten part glows in _EdgeColor.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform float _Level;
uniform vec4 _EdgeColor;
out vec4 finalColor;

float hash(vec2 p) { return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453); }

float noise(vec2 p)
{
    vec2 i = floor(p);
    vec2 f = fract(p);
    vec2 u = f * f * (3.0 - 2.0 * f);
    return mix(mix(hash(i), hash(i + vec2(1.0, 0.0)), u.x),
               mix(hash(i + vec2(0.0, 1.0)), hash(i + vec2(1.0, 1.0)), u.x), u.y);
}

void main()
{
    vec4 c = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
    vec2 p = gl_FragCoord.xy / 22.0;
    float n = noise(p) * 0.55 + noise(p * 2.7) * 0.3 + noise(p * 6.1) * 0.15;
    float cut = _Level * 1.1 - 0.05;
    if (n < cut) discard;
    float edge = (1.0 - smoothstep(cut, cut + 0.07, n)) * step(0.001, _Level);
    c.rgb = mix(c.rgb, _EdgeColor.rgb, edge * _EdgeColor.a);
    c.a = max(c.a, edge * c.a);
    finalColor = c;
}
