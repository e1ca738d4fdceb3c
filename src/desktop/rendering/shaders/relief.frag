// A surface's normal map and roughness map side by side in one picture, so that the lit shader reads them at once.
noperspective in vec2 uv;

uniform sampler2D normalMap, roughnessMap;

out vec4 result;

void main()
{
    result = vec4(textureLod(normalMap, uv, 0.0).xy, textureLod(roughnessMap, uv, 0.0).r, 1.0);
}
