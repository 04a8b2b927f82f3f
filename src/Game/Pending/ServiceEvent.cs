/*
 * Names the stages of a service call; ResourceLoadEvent has the same members but is a separate
 * type.
 */
namespace ZUVoriv.Service;

public enum ServiceEvent { NONE, PROGRESS, COMPLETE, ERROR }
