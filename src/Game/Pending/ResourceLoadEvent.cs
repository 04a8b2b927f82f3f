/*
 * Separates progress reports from the two outcomes, COMPLETE and ERROR.
 */
namespace ZUVoriv.Resource;

public enum ResourceLoadEvent { NONE, PROGRESS, COMPLETE, ERROR }
