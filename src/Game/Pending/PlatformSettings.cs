/*
 * Groups per-platform limits and quality switches; MaxMMOData may be null, while LowEndGPU starts
 * empty.
 */
namespace ZUVoriv.Product;

public class PlatformSettings { public string[] LowEndGPU = []; public MaxMMOData? MaxMMOData; public bool IsLowPerformance, IsLowMemory, MMODefaultState, IsRealTimeShadow; public int DownloadTextureSize; }
