@echo off
rem Starts the game on Windows. play.cmd --help lists the options.
setlocal
set "root=%~dp0"
set "DOTNET_NOLOGO=1"
set "DOTNET_CLI_TELEMETRY_OPTOUT=1"
where dotnet >nul 2>nul || (echo Palisade needs the .NET 10 SDK, and 'dotnet' is not on the PATH. 1>&2 & exit /b 1)
rem The built program looks for .NET in the standard places only, unless told: it is told the SDK found here.
if not defined DOTNET_ROOT for %%d in (dotnet.exe) do set "DOTNET_ROOT=%%~dp$PATH:d"
if "%DOTNET_ROOT:~-1%"=="\" set "DOTNET_ROOT=%DOTNET_ROOT:~0,-1%"

set "program=%root%artifacts\bin\Palisade.Desktop\release\Palisade.Desktop.exe"
set "stamp=%program%.built"
rem Builds only when some source is newer than the last build.
powershell -NoProfile -Command "$s = Get-Item -LiteralPath $env:stamp -ErrorAction SilentlyContinue; if (-not $s) { exit 1 }; $newer = Get-ChildItem -LiteralPath (Join-Path $env:root 'src') -Recurse -File | Where-Object { $_.LastWriteTime -gt $s.LastWriteTime } | Select-Object -First 1; if ($newer -or (Get-ChildItem -Path (Join-Path $env:root '*.props') | Where-Object { $_.LastWriteTime -gt $s.LastWriteTime })) { exit 1 }"
if errorlevel 1 (
  echo Building... 1>&2
  dotnet build "%root%src\Palisade.Desktop" -c release -v quiet -clp:NoSummary || exit /b 1
  type nul > "%stamp%"
)
rem The game names itself as it was typed, in its help.
set "PALISADE_COMMAND=%~nx0"
"%program%" %*
