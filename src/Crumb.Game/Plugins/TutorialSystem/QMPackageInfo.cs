/*
 * Names the package and its version as compile-time constants.
 */
namespace QUILLMARK.TUTORIAL_SYSTEM;

public static class QMPackageInfo
{
    public const string PackageName = "QM Tutorial System";
    public const string Version = "1.0.0";
}
