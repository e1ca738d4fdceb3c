namespace Korvela;

public enum TypeMaterialChangeable { Unknown = -1, Surface, RoomItem }

/// <summary>What a finish can be put on.</summary>
public interface IMaterialChangeable
{
    TypeMaterialChangeable GetTypeMaterialChangeable();

    MaterialInfo? GetMaterialInfo();

    /// <summary>Only notes the finish; <see cref="RoomMaterialsController"/> shows and saves it.</summary>
    void SetMaterialInfo(MaterialInfo? mat);
}
