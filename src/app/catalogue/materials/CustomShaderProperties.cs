/*
 * Gathers the property keys of RenderMaterial and Shaders under short names, which MaterialInfo
 * imports statically, so that its maps, scales and colours are set under one list of keys.
 */
namespace Korvela.Mat;

/// <summary>The shader properties that a finishing material sets.</summary>
public static class CustomShaderProperties
{
    public const string mainTex = RenderMaterial.MainTexture;
    public const string normalTex = Shaders.NormalMap;
    public const string rougTex = Shaders.RoughnessMap;
    public const string shininess = Shaders.Shininess;
    public const string norStr = Shaders.NormalScale;
    public const string rougStr = Shaders.GlossScale;
    public const string color = RenderMaterial.MainColor;
    public const string emission = Shaders.Emission;
}
