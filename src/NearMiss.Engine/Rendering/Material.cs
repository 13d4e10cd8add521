using System.Numerics;

namespace NearMiss.Engine;

/// <summary>How a surface is shaded. Plain fields: the renderer reads them whenever it switches material.</summary>
public sealed class Material
{
    public Material(string name = "")
    {
        this.name = name;
    }

    /// <summary>A copy to change on its own, e.g. one paint choice of a car.</summary>
    public Material(Material source)
    {
        name = source.name;
        color = source.color;
        emissionColor = source.emissionColor;
        emissionIntensity = source.emissionIntensity;
        mainTexture = source.mainTexture;
        mainTextureScale = source.mainTextureScale;
        mainTextureOffset = source.mainTextureOffset;
        unlit = source.unlit;
        transparent = source.transparent;
        vertexColors = source.vertexColors;
        doubleSided = source.doubleSided;
        specular = source.specular;
        shininess = source.shininess;
    }

    public string name;

    /// <summary>Multiplies the texture and, when <see cref="vertexColors"/> is on, the vertex colours.</summary>
    public Color color = Color.white;

    /// <summary>Light the surface gives off itself (lamps, tail lights, lit windows), scaled by the intensity.</summary>
    public Color emissionColor = Color.black;
    public float emissionIntensity = 1f;

    public Texture2D? mainTexture;
    public Vector2 mainTextureScale = Vector2.One;
    public Vector2 mainTextureOffset = Vector2.Zero;

    /// <summary>Ignore sun, ambient and lamps: sky domes, signs, light cones.</summary>
    public bool unlit;

    /// <summary>Blended by alpha and drawn without writing depth; draw these after the opaque ones.</summary>
    public bool transparent;

    public bool vertexColors = true;

    /// <summary>Draw both sides (thin sheets such as signs and leaves).</summary>
    public bool doubleSided;

    /// <summary>Strength of the highlight, 0 for matt; wet roads and car paint use it.</summary>
    public float specular;

    /// <summary>Highlight tightness (Blinn-Phong exponent).</summary>
    public float shininess = 32f;

    public Color emission => emissionColor * emissionIntensity;
}
