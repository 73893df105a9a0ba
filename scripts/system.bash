# What the SDK and the game need from the system, for the scripts that run them: `source scripts/system.bash`.

# Neither the game nor its tests use the system's language data (the projects say so), and a system with nothing but
# the SDK unpacked may have none: without this the SDK itself stops at its first command.
export DOTNET_SYSTEM_GLOBALIZATION_INVARIANT=1

# install_missing NAME...: on Debian and Ubuntu, installs those of the named packages that are not there yet, asking
# for root where it must. Two names stand for what the SDK and the game load rather than for a package: `openssl` is
# the library (its package's name carries its version, so the newest that the package lists offer is taken), and
# `ca-certificates` is the bundle of trusted roots, which counts as there when the file is, however it came.
install_missing() {
  command -v dpkg >/dev/null || return 0
  local name packages=() versioned=() loaded
  loaded=$(PATH="$PATH:/usr/sbin:/sbin" ldconfig -p)
  for name; do
    case $name in
      openssl) [[ $loaded == *libssl.so.3* ]] || versioned+=('^libssl3(t64)?$') ;;
      ca-certificates) [[ -e /etc/ssl/certs/ca-certificates.crt ]] || packages+=("$name") ;;
      *) dpkg -s "$name" >/dev/null 2>&1 || packages+=("$name") ;;
    esac
  done
  (( ${#packages[@]} + ${#versioned[@]} )) || return 0

  local wanted="${packages[*]}${versioned[*]:+ OpenSSL 3}" as_root=()
  if [[ $EUID != 0 ]]; then
    if ! command -v sudo >/dev/null; then
      echo "Kesh needs ${wanted# }: install them as root, or run this as root." >&2
      return 1
    fi
    as_root=(sudo)
  fi
  echo "Installing ${wanted# }" >&2
  "${as_root[@]}" apt-get update -qq
  local pattern
  for pattern in "${versioned[@]}"; do
    name=$(apt-cache pkgnames | grep -E "$pattern" | sort -V | tail -1)
    [[ -n $name ]] || { echo "No package in the package lists matches $pattern." >&2; return 1; }
    packages+=("$name")
  done
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${packages[@]}"
}
