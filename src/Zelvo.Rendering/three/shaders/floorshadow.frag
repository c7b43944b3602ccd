// The key light's shadow laid on the floor as a decal: alpha is how much of what lies beneath is taken away. The quad was
// drawn pulled towards the eye, so that it passes the depth test over what lies a little above the floor; its point on
// the floor is found again here. The map holds the outline cast along the light for a few headings; the two nearest the
// light's own are turned to it and mixed. Red is the whole outline blurred wide, green the part cast by what stands
// near the floor, blurred tight: so the shadow is sharp at the foot and softer the farther from it.
in vec3 vWorld;
in vec3 vNormal;
in vec4 vTangent;
in vec2 vUv;
in vec2 vUv2;

uniform vec3 uCameraPosition;
uniform float uPull;
uniform sampler2D uShadow;
uniform vec2 uCentre;
// cos and sin of the light's heading on the floor.
uniform vec2 uHeading;
// Across: min and 1 / extent; along the light: min and 1 / extent.
uniform vec4 uExtent;
// Where the two headings' cells begin in the map, and their size.
uniform vec4 uCells;
uniform vec2 uCellSize;
uniform float uMix;
uniform float uStrength;
// The share of the cells' length over which the shadow fades out before their far end, where a tall caster's is cut off.
uniform float uFade;

out vec4 fragColor;

void main()
{
    vec3 p = uCameraPosition + (vWorld - uCameraPosition) / uPull;
    vec2 q = p.xz - uCentre;
    vec2 along = vec2(dot(q, uHeading), dot(q, vec2(-uHeading.y, uHeading.x)));
    vec2 cell = clamp((along.yx - uExtent.xz) * uExtent.yw, 0.0, 1.0);
    vec2 uv = cell * uCellSize;
    vec2 shade = mix(texture(uShadow, uCells.xy + uv).rg, texture(uShadow, uCells.zw + uv).rg, uMix);
    float end = 1.0 - smoothstep(1.0 - uFade, 1.0, cell.y);
    fragColor = vec4(0.0, 0.0, 0.0, clamp(max(shade.r, shade.g) * end * uStrength, 0.0, 1.0));
}
