#version 330
// The ghost sight: a cold veil that darkens towards the edges, crawling with slow mist and
// breathing faintly; _Intensity 0 leaves the screen clear.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform vec4 colDiffuse;
uniform float _Intensity;
uniform float uTime;
uniform vec2 uResolution;
out vec4 finalColor;

float hash(vec2 p) { return fract(sin(dot(p, vec2(41.3, 289.1))) * 15731.743); }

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
    vec2 uv = gl_FragCoord.xy / max(uResolution, vec2(1.0));
    vec2 d = uv - 0.5;
    d.x *= uResolution.x / max(uResolution.y, 1.0);
    float mist = noise(uv * vec2(5.0, 9.0) + vec2(0.0, uTime * 0.12)) * 0.6
               + noise(uv * vec2(11.0, 17.0) - vec2(uTime * 0.07, 0.0)) * 0.4;
    float edge = smoothstep(0.18, 0.62, length(d) + (mist - 0.5) * 0.18);
    float breath = 0.88 + 0.12 * sin(uTime * 2.1);
    vec3 colour = mix(vec3(0.10, 0.55, 0.50), vec3(0.0, 0.04, 0.05), edge);
    float alpha = clamp(_Intensity, 0.0, 1.0) * (0.12 + 0.70 * edge + 0.08 * mist) * breath;
    finalColor = vec4(colour, alpha * fragColor.a * colDiffuse.a);
}
