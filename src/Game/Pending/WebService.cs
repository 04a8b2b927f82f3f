/*
 * Holds one web service string, shared by the whole process and writable from anywhere.
 */
namespace ZUVoriv.Service;

public static class WebService { public static string mSecret = ""; }
