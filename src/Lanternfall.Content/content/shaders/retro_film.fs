#version 330
// The old-film look over the main camera's picture: a warm fade of the colours, a colour fringe that
// grows towards the edges, fine scan lines, moving grain, a slow flicker and a vignette.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform float uTime;
uniform vec2 uResolution;
uniform float uScanline;
uniform float uGrain;
uniform float uVignette;
uniform float uShift;
out vec4 finalColor;

float hash(vec2 p) { return fract(sin(dot(p, vec2(12.9898, 78.233))) * 43758.5453); }

void main()
{
    vec2 uv = fragTexCoord;
    vec2 centred = uv - 0.5;
    float edge = length(centred);
    vec2 fringe = centred * (uShift / max(uResolution.x, 1.0)) * 4.0;
    vec3 colour = vec3(texture(texture0, uv + fringe).r, texture(texture0, uv).g, texture(texture0, uv - fringe).b);

    float light = dot(colour, vec3(0.299, 0.587, 0.114));
    colour = mix(colour, light * vec3(1.08, 0.97, 0.84), 0.22);

    float line = 0.5 + 0.5 * sin(uv.y * uResolution.y * 1.6);
    colour *= 1.0 - uScanline * (1.0 - line);
    colour += (hash(floor(uv * uResolution / 2.0) + floor(uTime * 24.0) * vec2(17.0, 31.0)) - 0.5) * uGrain;
    colour *= 1.0 - 0.035 * hash(vec2(floor(uTime * 11.0), 3.0));
    colour *= 1.0 - uVignette * smoothstep(0.3, 0.85, edge);
    finalColor = vec4(clamp(colour, 0.0, 1.0), 1.0) * colDiffuse * fragColor;
}
