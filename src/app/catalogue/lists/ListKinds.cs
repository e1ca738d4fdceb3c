namespace Korvela;

public enum EndlessMaterialRequesterType { Unknown = -1, Category, Request }

public enum SortMaterialType { None, NameAscending, NameDescending, CostAscending, CostDescending }

/// <summary>How the materials panel was opened: on the colour grid for painting, or for browsing.</summary>
public enum TypeRequestMaterial { Info, Material }
