/*
 * Answers that no bundle is cached, whatever name and hash are given.
 */
namespace WildQuarters.Engine;

public static class BundleCache { public static bool Contains(string name, BundleHash hash) => false; }
